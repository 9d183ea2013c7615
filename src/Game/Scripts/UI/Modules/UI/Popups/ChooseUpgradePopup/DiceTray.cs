using System.Numerics;
using Engine.Maths;
using Engine.Randomness;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>
/// The dice tray's motion, on its own so it can be played without a screen: each throw drops a die at a random place
/// with a random heading and spin; dice slide, turn, bounce off the walls and off each other and slow down, and a hit
/// fast enough rolls a new face. The motion advances in fixed steps of <see cref="FixedStep"/> seconds however long the
/// frames are, so a throw comes out the same at any frame rate. Random draws come from <see cref="GameRandom"/>.
/// </summary>
public sealed class DiceTray
{
    /// <summary>Seconds of one step of the motion.</summary>
    public const float FixedStep = 1f / 240f;

    /// <summary>How far inside the walls a throw lands at least, from the die's centre.</summary>
    public const float LaunchInset = 50f;

    /// <summary>At most this many pushes apart per die and step.</summary>
    public const int CollisionPasses = 5;

    // Frame times are added up in double so a whole number of steps fits a whole number of frames exactly.
    private const double StepSeconds = FixedStep;
    private const double StepTolerance = 1e-9;

    private readonly List<DieBody> _dice = new();
    private double _unsimulated;

    /// <summary>Makes an empty tray that plays by <paramref name="tuning"/>.</summary>
    public DiceTray(DiceTrayTuning tuning) => Tuning = tuning ?? throw new ArgumentNullException(nameof(tuning));

    /// <summary>How the tray plays.</summary>
    public DiceTrayTuning Tuning { get; }

    /// <summary>The walls, in tray units round the tray's middle.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>How many faces a die has to roll.</summary>
    public int FaceCount { get; set; } = 6;

    /// <summary>The dice in the order they were thrown.</summary>
    public IReadOnlyList<DieBody> Dice => _dice;

    /// <summary>Told each new face: the die and the face's index (the face shows index + 1).</summary>
    public Action<DieBody, int>? FaceRolled { get; set; }

    /// <summary>Told each hit too slow to roll a face but above the soft-touch speed.</summary>
    public Action<DieBody>? SoftTouched { get; set; }

    /// <summary>The sum of the dice's values.</summary>
    public int GetScore()
    {
        int score = 0;
        foreach (var die in _dice)
            score += die.Value;
        return score;
    }

    /// <summary>Puts the walls <see cref="DiceTrayTuning.Padding"/> inside a tray of <paramref name="traySize"/>
    /// centred on the origin.</summary>
    public void SetupBounds(Vector2 traySize)
    {
        float p = Tuning.Padding;
        Bounds = new Rect(p - traySize.X / 2f, p - traySize.Y / 2f, traySize.X - 2f * p, traySize.Y - 2f * p);
    }

    /// <summary>Throws one more die into a tray of <paramref name="traySize"/>: a random place at least
    /// <see cref="LaunchInset"/> inside the walls, a random heading at the launch speed, a random spin within the
    /// launch bound either way, and even odds of the bad colour, which counts negative.</summary>
    public DieBody Throw(Vector2 traySize)
    {
        SetupBounds(traySize);
        var walls = Bounds;
        var position = new Vector2(
            GameRandom.Range(walls.XMin + LaunchInset, walls.XMax - LaunchInset),
            GameRandom.Range(walls.YMin + LaunchInset, walls.YMax - LaunchInset));
        float heading = GameRandom.Range(0f, 360f) * (MathF.PI / 180f);
        (float sin, float cos) = MathF.SinCos(heading);
        float spin = GameRandom.Range(-Tuning.InitialAngularSpeed, Tuning.InitialAngularSpeed);
        var colour = GameRandom.Value > 0.5f ? Tuning.BadColor : Tuning.GoodColor;
        var die = new DieBody(Tuning.DiceSize, isNegative: colour == Tuning.BadColor)
        {
            Position = position,
            Velocity = new Vector2(cos, sin) * Tuning.InitialSpeed,
            AngularVelocity = spin,
            CurrentSpeed = Tuning.InitialSpeed,
        };
        _dice.Add(die);
        return die;
    }

    /// <summary>Takes every die out; they stop and no longer count.</summary>
    public void Clear()
    {
        foreach (var die in _dice)
        {
            die.Velocity = Vector2.Zero;
            die.AngularVelocity = 0f;
            die.IsMoving = false;
        }
        _dice.Clear();
        _unsimulated = 0;
    }

    /// <summary>Moves the dice on by <paramref name="realSeconds"/>: as many whole steps as fit, the rest kept for the
    /// next call.</summary>
    public void Advance(float realSeconds)
    {
        _unsimulated += realSeconds;
        while (_unsimulated >= StepSeconds - StepTolerance)
        {
            Step(FixedStep);
            _unsimulated -= StepSeconds;
        }
    }

    /// <summary>One step of <paramref name="dt"/> seconds for every die in throw order: it moves, is stopped by the
    /// walls and pushed off the dice it runs into, turns, and slows down.</summary>
    public void Step(float dt)
    {
        for (int i = 0; i < _dice.Count; i++)
        {
            var die = _dice[i];
            if (!die.IsMoving)
                continue;
            Vector2 position = BounceOffWalls(die, die.Position + die.Velocity * dt);
            position = KeepInside(die, PushOffDice(die, position));
            die.Position = position;
            die.Angle += die.AngularVelocity * dt;
            SlowDown(die, dt);
        }
    }

    // The slowing-down grows from nothing at the launch to full strength after the stop time, then stays.
    private void SlowDown(DieBody die, float dt)
    {
        die.Elapsed += dt;
        float t = Tuning.StopTime > 0f ? Math.Clamp(die.Elapsed / Tuning.StopTime, 0f, 1f) : 1f;
        die.Velocity *= 1f - Math.Clamp(t * Tuning.Damping * dt, 0f, 1f);
        die.AngularVelocity *= 1f - Math.Clamp(t * Tuning.AngularDamping * dt, 0f, 1f);
    }

    // A die past a wall is put back against it and bounces, losing some speed; the wall's knock rolls a face when
    // hard enough, and a glancing knock turns the die a little.
    private Vector2 BounceOffWalls(DieBody die, Vector2 position)
    {
        var walls = Bounds;
        Vector2 before = die.Velocity, velocity = before, half = die.Size * 0.5f;
        float normalX = BounceOnAxis(ref position.X, ref velocity.X, walls.XMin + half.X, walls.XMax - half.X);
        float normalY = BounceOnAxis(ref position.Y, ref velocity.Y, walls.YMin + half.Y, walls.YMax - half.Y);
        bool hit = normalX != 0f || normalY != 0f;
        // A hit on a floor or a ceiling wall gives the normal, even in a corner.
        Vector2 normal = normalY != 0f ? new Vector2(0f, normalY) : new Vector2(normalX, 0f);
        die.Velocity = velocity;
        if (hit)
        {
            RollFace(die, velocity.Length());
            Vector2 heading = before.LengthSquared() > 0f ? Vector2.Normalize(before) : Vector2.Zero;
            die.AngularVelocity += Tuning.BounceDamping * Vector2.Dot(normal, heading);
        }
        return position;
    }

    // One axis of the wall test: a coordinate below `low` or above `high` is put back on that wall and its velocity
    // turned round, losing some speed. Returns the wall's normal along the axis (+1 off the low wall, −1 off the high
    // one), or 0 without a hit.
    private float BounceOnAxis(ref float coordinate, ref float velocity, float low, float high)
    {
        float normal;
        if (coordinate < low)
        {
            coordinate = low;
            normal = 1f;
        }
        else if (coordinate > high)
        {
            coordinate = high;
            normal = -1f;
        }
        else
            return 0f;
        velocity = -velocity * Tuning.BounceDamping;
        return normal;
    }

    // Pushes the die at `position` off the first die it overlaps, up to a few times. Two dice closing on each other
    // take the usual contact impulse along the line between their centres: with n the unit vector from the other die
    // to this one and s = n · (a − b) their closing speed (negative while they close), the impulse of size
    // j = s (1 + e) / (1/m1 + 1/m2), e the restitution, takes n j / m1 off this die's velocity and adds n j / m2 to the
    // other's, so momentum is kept and the closing speed comes back reversed and shrunk by e. The contact is taken
    // halfway between the centres, on that same line, so the impulse has no lever arm and starts no spin: the dice
    // only keep a share of the spin they had.
    private Vector2 PushOffDice(DieBody die, Vector2 position)
    {
        for (int pass = 0; pass < CollisionPasses; pass++)
        {
            DieBody? other = null;
            float depth = 0f;
            foreach (var candidate in _dice)
            {
                if (candidate == die || !candidate.IsMoving)
                    continue;
                if (BoxOverlap.Test(position, die.Size, die.Angle, candidate.Position, candidate.Size, candidate.Angle, out depth))
                {
                    other = candidate;
                    break;
                }
            }
            if (other is null)
                break;
            Vector2 apart = position - other.Position;
            float distance = apart.Length();
            // Dice on the very same spot part upwards.
            Vector2 n = distance > 1e-5f ? apart / distance : Vector2.UnitY;
            Vector2 a = die.Velocity, b = other.Velocity;
            float closing = Vector2.Dot(n, a - b);
            position += n * depth;
            if (closing >= 0f)
                continue;
            float m1 = die.Mass, m2 = other.Mass;
            float j = closing * (1f + Tuning.CollisionDamping) / (1f / m1 + 1f / m2);
            die.Velocity = a - n * (j / m1);
            other.Velocity = b + n * (j / m2);
            die.AngularVelocity *= Tuning.CollisionAngularDamping;
            other.AngularVelocity *= Tuning.CollisionAngularDamping;
            RollFace(die, die.Velocity.Length());
            RollFace(other, other.Velocity.Length());
        }
        return position;
    }

    // A push off another die may not carry a die through a wall.
    private Vector2 KeepInside(DieBody die, Vector2 position)
    {
        var walls = Bounds;
        Vector2 half = die.Size * 0.5f;
        return new Vector2(
            Math.Clamp(position.X, walls.XMin + half.X, MathF.Max(walls.XMin + half.X, walls.XMax - half.X)),
            Math.Clamp(position.Y, walls.YMin + half.Y, MathF.Max(walls.YMin + half.Y, walls.YMax - half.Y)));
    }

    // A hit at `speed`: fast enough, a new face at random; a little slower, only a soft knock.
    private void RollFace(DieBody die, float speed)
    {
        if (speed > Tuning.MinVelocityToShuffleValue && FaceCount > 0)
        {
            int face = GameRandom.Range(0, FaceCount);
            die.SetFace(face + 1);
            FaceRolled?.Invoke(die, face);
        }
        else if (speed > Tuning.MinVelocityToSoftTouch)
            SoftTouched?.Invoke(die);
    }
}
