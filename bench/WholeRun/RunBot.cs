using System.Numerics;
using Characters;
using Engine.Input;
using Engine.UI;
using EntryPoints;
using LevelController.Survivors;
using UI.Modules.UI.Screens.JoysticksScreen;

namespace Bench.WholeRun;

/// <summary>
/// Two thumbs on the gameplay sticks. While the gameplay controls are shown and the player lives, the left stick walks
/// away from the enemies close by (circling the nearest, so the crowd trails behind), or on open ground keeps walking
/// its way; the right stick points at the nearest enemy in range, which fires. Told not to move, it stands its ground
/// and fires until the crowd overruns it. Its only randomness is its own, so it never takes draws from the game.
/// </summary>
public sealed class RunBot
{
    private const int MoveFinger = 1;
    private const int AimFinger = 2;

    // How far from its centre the thumb holds a stick, in parts of the stick's half size.
    private const float Reach = 0.9f;

    private readonly Random _random = new(7);
    private Vector2 _heading = new(1f, 0f);
    private Vector3 _lastPosition;
    private double _stuckSeconds;
    private bool _moveHeld;
    private bool _aimHeld;

    /// <summary>False: the thumbs stay off the sticks.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>False: the bot stands and fires, and is soon overrun.</summary>
    public bool Moves { get; set; } = true;

    /// <summary>Enemies closer than this (world units) are fled from.</summary>
    public float DangerRadius { get; set; } = 7f;

    /// <summary>Enemies farther than this are not aimed at.</summary>
    public float AimRange { get; set; } = 12f;

    /// <summary>The left stick's direction in the last frame (zero when off it).</summary>
    public Vector2 LastMove { get; private set; }

    /// <summary>The right stick's direction in the last frame (zero when off it).</summary>
    public Vector2 LastAim { get; private set; }

    /// <summary>Forgets the held sticks (the host's input starts empty).</summary>
    public void Release()
    {
        _moveHeld = false;
        _aimHeld = false;
        LastMove = LastAim = Vector2.Zero;
    }

    /// <summary>Sets this frame's fingers.</summary>
    internal void Feed(InputState state)
    {
        var sticks = Enabled && GamePlayer.IsShown<JoysticksScreenController>() && !PlayerProxy.IsDead
            ? ProjectEntryPoint.Instance?.GameObject.GetComponentInChildren<JoysticksScreenView>()
            : null;
        if (sticks?.LeftJoystick is not { } left || sticks.RightJoystick is not { } right)
        {
            Lift(state, MoveFinger, ref _moveHeld);
            Lift(state, AimFinger, ref _aimHeld);
            LastMove = LastAim = Vector2.Zero;
            return;
        }
        Vector3 player = PlayerProxy.Position;
        LastMove = Moves ? Walk(player) : Vector2.Zero;
        LastAim = Aim(player);
        Hold(state, MoveFinger, left, LastMove, ref _moveHeld);
        Hold(state, AimFinger, right, LastAim, ref _aimHeld);
    }

    // Away from the enemies within the danger radius, each pushing harder the closer it is, turned a little to the side
    // so the bot circles the crowd instead of backing into whatever stands behind it. On open ground, or when the flight
    // has stopped moving the player for a while (a wall, a block), a new heading.
    private Vector2 Walk(Vector3 player)
    {
        Vector2 away = Vector2.Zero;
        if (SpawnController.Instance is { } spawner)
        {
            var enemies = spawner.SpawnedEnemies;
            for (int i = 0; i < enemies.Count; i++)
            {
                Vector3 offset = player - enemies[i].Transform.Position;
                Vector2 flat = new(offset.X, offset.Y);
                float distance = flat.Length();
                if (distance < 1e-3f || distance > DangerRadius)
                    continue;
                away += flat / (distance * distance);
            }
        }
        float moved = Vector2.Distance(new Vector2(player.X, player.Y), new Vector2(_lastPosition.X, _lastPosition.Y));
        _lastPosition = player;
        _stuckSeconds = moved < 0.01f ? _stuckSeconds + GamePlayer.FrameSeconds : 0;
        if (_stuckSeconds > 0.5)
        {
            _heading = Rotate(_heading, MathF.PI * (0.5f + (float)_random.NextDouble()));
            _stuckSeconds = 0;
        }
        if (away.LengthSquared() < 1e-6f)
            return _heading;
        Vector2 flee = Vector2.Normalize(away);
        Vector2 side = new(-flee.Y, flee.X);
        _heading = Vector2.Normalize(flee + 0.6f * side);
        return _heading;
    }

    // The nearest enemy in range, or no aim.
    private Vector2 Aim(Vector3 player)
    {
        if (SpawnController.Instance is not { } spawner)
            return Vector2.Zero;
        var enemies = spawner.SpawnedEnemies;
        Vector2 best = Vector2.Zero;
        float bestDistance = AimRange;
        for (int i = 0; i < enemies.Count; i++)
        {
            Vector3 offset = enemies[i].Transform.Position - player;
            Vector2 flat = new(offset.X, offset.Y);
            float distance = flat.Length();
            if (distance < 1e-3f || distance >= bestDistance)
                continue;
            bestDistance = distance;
            best = flat / distance;
        }
        return best;
    }

    private static Vector2 Rotate(Vector2 v, float angle)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    // The finger on the stick at the point for the direction; no direction lifts it. A finger that came down while
    // something else took it (a screen still fading out over the sticks) is lifted, to come down again next frame.
    private static void Hold(InputState state, int finger, Joystick stick, Vector2 direction, ref bool held)
    {
        if (direction.LengthSquared() < 1e-6f || (held && !stick.IsHeld))
        {
            Lift(state, finger, ref held);
            return;
        }
        var rect = stick.GameObject.GetComponent<RectTransform>()!;
        var area = rect.Rect;
        Vector2 local = area.Center + Vector2.Normalize(direction) * (area.Size * 0.5f * Reach);
        state.SetTouch(finger, rect.LocalPointToScreenPoint(local));
        held = true;
    }

    private static void Lift(InputState state, int finger, ref bool held)
    {
        if (!held)
            return;
        state.EndTouch(finger);
        held = false;
    }
}
