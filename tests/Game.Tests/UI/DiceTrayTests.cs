/*
 * Exercises the dice tray's movement, collisions, faces and score on their own, with no popup or
 * game around them. ThrowInto seeds the random source and throws dice into a tray of fixed size; a
 * test then moves time on with Advance for whole frames or Step for a single fixed step. Where an
 * exact collision is needed, Place overrides what the throw drew. The box overlap test is also
 * checked directly, against distances worked out by hand.
 */
using System.Numerics;
using Engine.Randomness;
using UI.Modules.UI.Popups.ChooseUpgradePopup;

namespace Game.Tests.UI;

public sealed class DiceTrayTests : IDisposable
{
    private static readonly Vector2 TraySize = new(1000f, 700f);

    public void Dispose() => GameRandom.Reset();

    /// <summary>
    /// The seed is set right before the throws, so two calls with the same seed, count and tuning
    /// give separate trays with equal starting states. Time has not yet moved in the tray returned.
    /// </summary>
    private static DiceTray ThrowInto(int seed, int dice, DiceTrayTuning? tuning = null)
    {
        GameRandom.UseSeed(seed);
        var tray = new DiceTray(tuning ?? new DiceTrayTuning());
        for (int i = 0; i < dice; i++)
            tray.Throw(TraySize);
        return tray;
    }

    /// <summary>
    /// Sums half the mass times the squared speed of every die; energy of spin is left out.
    /// </summary>
    private static float Energy(DiceTray tray) =>
        tray.Dice.Sum(d => 0.5f * d.Mass * d.Velocity.LengthSquared());

    [Fact]
    public void The_same_throws_come_to_the_same_rest_at_30_and_at_144_frames_a_second()
    {
        var slow = ThrowInto(seed: 7, dice: 4);
        // 180 frames of 1/30 s and, below, 864 frames of 1/144 s both come to six seconds.
        for (int frame = 0; frame < 30 * 6; frame++)
            slow.Advance(1f / 30f);

        var fast = ThrowInto(seed: 7, dice: 4);
        for (int frame = 0; frame < 144 * 6; frame++)
            fast.Advance(1f / 144f);

        for (int i = 0; i < slow.Dice.Count; i++)
        {
            // Frame times in float add up to 6 s give or take a step, which a die still creeping covers.
            Assert.Equal(slow.Dice[i].Position.X, fast.Dice[i].Position.X, 0.05f);
            Assert.Equal(slow.Dice[i].Position.Y, fast.Dice[i].Position.Y, 0.05f);
            Assert.Equal(slow.Dice[i].Angle, fast.Dice[i].Angle, 0.05f);
            // Faces get no tolerance: a bounce gained or lost at one frame rate would change the
            // random draws and show up here.
            Assert.Equal(slow.Dice[i].Value, fast.Dice[i].Value);
        }
        Assert.Equal(slow.GetScore(), fast.GetScore());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 6)]
    public void Once_thrown_the_dice_only_lose_energy_to_the_slowing_down_the_walls_and_each_other(int seed, int dice)
    {
        var tray = ThrowInto(seed, dice);
        float before = Energy(tray);
        for (int step = 0; step < 240 * 8; step++)
        {
            tray.Step(DiceTray.FixedStep);
            float now = Energy(tray);
            // Each step is compared with the one before it, so a gain in any single step fails
            // even if the total is falling. The allowance of 1e-5 is relative and covers float
            // rounding.
            Assert.True(now <= before * (1f + 1e-5f), $"energy rose from {before} to {now} at step {step}");
            before = now;
        }
        // The variable was overwritten in the loop, so the same throw is made again to get the
        // starting energy; less than 5% of it may be left.
        Assert.True(before < Energy(ThrowInto(seed, dice)) * 0.05f);
    }

    [Fact]
    public void No_die_leaves_the_walls_over_ten_thousand_throws()
    {
        var tuning = new DiceTrayTuning();
        // 2000 seeds with 5 throws each make the ten thousand. Only 20 frames, a third of a
        // second, pass between throws, so new dice come in among moving ones.
        for (int seed = 0; seed < 2000; seed++)
        {
            GameRandom.UseSeed(seed);
            var tray = new DiceTray(tuning);
            for (int throwIndex = 0; throwIndex < 5; throwIndex++)
            {
                tray.Throw(TraySize);
                for (int frame = 0; frame < 20; frame++)
                {
                    tray.Advance(1f / 60f);
                    foreach (var die in tray.Dice)
                    {
                        var half = die.Size * 0.5f;
                        var walls = tray.Bounds;
                        // The centre has to keep half a die's size from each wall, whatever the
                        // die's angle; 1e-3 allows for rounding.
                        Assert.InRange(die.Position.X, walls.XMin + half.X - 1e-3f, walls.XMax - half.X + 1e-3f);
                        Assert.InRange(die.Position.Y, walls.YMin + half.Y - 1e-3f, walls.YMax - half.Y + 1e-3f);
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData(0.85f)]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Two_dice_meeting_head_on_keep_their_momentum_and_part_at_the_restitution_of_their_closing_speed(float restitution)
    {
        var tray = ThrowInto(seed: 1, dice: 2, new DiceTrayTuning { CollisionDamping = restitution, StopTime = 1e6f });
        var (left, right) = (tray.Dice[0], tray.Dice[1]);
        float size = left.Size.X;
        // The dice start 2 units apart and close at 300 + 100 = 400 units a second, so they meet
        // within the three steps below. The huge StopTime keeps the slowing down from blurring the
        // result.
        Place(left, new Vector2(-size / 2f - 1f, 0f), new Vector2(300f, 0f));
        Place(right, new Vector2(size / 2f + 1f, 0f), new Vector2(-100f, 0f));
        float momentum = left.Mass * left.Velocity.X + right.Mass * right.Velocity.X;

        for (int step = 0; step < 3; step++)
            tray.Step(DiceTray.FixedStep);

        Assert.Equal(momentum, left.Mass * left.Velocity.X + right.Mass * right.Velocity.X, 0);
        // The parting speed is the restitution times 400: 340 for 0.85, 400 for 1, and 0 for 0,
        // where the dice move on together.
        Assert.Equal(restitution * 400f, right.Velocity.X - left.Velocity.X, 0);
        Assert.Equal(0f, left.Velocity.Y, 3);
        Assert.Equal(0f, right.Velocity.Y, 3);
    }

    /// <summary>
    /// Clears angle and spin as well, so nothing drawn by the throw is left to affect the
    /// collision.
    /// </summary>
    private static void Place(DieBody die, Vector2 position, Vector2 velocity)
    {
        die.Position = position;
        die.Velocity = velocity;
        die.Angle = 0f;
        die.AngularVelocity = 0f;
    }

    /// <summary>
    /// Each row gives the distance, both angles, whether they overlap, and the depth. Unturned dice
    /// reach 50 each, so at 90 the depth is 10. Turned by 45 degrees, a die reaches 50 * sqrt(2) =
    /// 70.71, so the pair reaches 120.71: at 110 the depth is 10.71, and at 125 they miss.
    /// </summary>
    public static TheoryData<float, float, float, bool, float> Boxes => new()
    {
        // Two dice of 100 side by side at their centres' distance, the second turned by its angle.
        { 100f, 0f, 0f, true, 0f },       // edges meeting at one line: touching counts, with no depth
        { 90f, 0f, 0f, true, 10f },
        { 101f, 0f, 0f, false, 0f },
        { 110f, 0f, 45f, true, 50f * MathF.Sqrt(2f) - 60f },  // a turned die's corner reaches further
        { 125f, 0f, 45f, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Boxes_overlap_where_their_turned_outlines_do(float distance, float angleA, float angleB, bool overlap, float depth)
    {
        var size = new Vector2(100f);
        bool hit = BoxOverlap.Test(Vector2.Zero, size, angleA, new Vector2(distance, 0f), size, angleB, out float found);

        Assert.Equal(overlap, hit);
        // The depth is compared only for a hit; a miss promises nothing about it.
        if (overlap)
            Assert.Equal(depth, found, 3);
    }

    [Fact]
    public void Dice_turned_by_45_degrees_on_a_diagonal_miss_where_their_unturned_boxes_would_overlap()
    {
        var size = new Vector2(100f);
        var diagonal = new Vector2(90f, 90f);

        Assert.True(BoxOverlap.Test(Vector2.Zero, size, 0f, diagonal, size, 0f, out _));
        // Along the diagonal the centres are 127.28 apart, while the first die's corner reaches
        // 70.71 and the turned die's flat side 50. That makes 120.71, which leaves a gap.
        Assert.False(BoxOverlap.Test(Vector2.Zero, size, 0f, diagonal, size, 45f, out _));
    }

    [Theory]
    // Wall hit speed 400 before the bounce: a face, a soft knock, or nothing, by the two authored speeds.
    [InlineData(3f, 50f, true, false)]
    [InlineData(1000f, 50f, false, true)]
    [InlineData(1000f, 900f, false, false)]
    public void A_wall_hit_rolls_a_face_above_the_face_speed_else_knocks_softly_above_the_soft_speed(
        float faceSpeed, float softSpeed, bool rollsFace, bool knocks)
    {
        var tray = ThrowInto(seed: 4, dice: 1, new DiceTrayTuning
        {
            MinVelocityToShuffleValue = faceSpeed, MinVelocityToSoftTouch = softSpeed, BounceDamping = 1f,
        });
        var die = tray.Dice[0];
        int faces = 0, softs = 0;
        // The handlers are attached after the throw, so they count only what the single step below
        // causes.
        tray.FaceRolled = (_, _) => faces++;
        tray.SoftTouched = _ => softs++;
        // Half a unit from the right wall at speed 400, the die reaches it within one step.
        Place(die, new Vector2(tray.Bounds.XMax - die.Size.X / 2f - 0.5f, 0f), new Vector2(400f, 0f));

        tray.Step(DiceTray.FixedStep);

        Assert.Equal(rollsFace ? 1 : 0, faces);
        // In the first row the speed is above both limits, yet no soft knock may be reported: a
        // rolled face takes its place.
        Assert.Equal(knocks ? 1 : 0, softs);
        Assert.True(die.Velocity.X < 0f);
        // A die has the value 0 until it first rolls a face, so a value other than 0 shows that
        // the hit rolled one.
        Assert.Equal(rollsFace, die.Value != 0);
    }

    [Fact]
    public void The_score_is_the_sum_of_the_faces_a_bad_die_counting_negative()
    {
        var tuning = new DiceTrayTuning();
        var tray = new DiceTray(tuning);
        // The place, heading and spin draws take their least; the colour draws are above a half (bad), then below.
        GameRandom.Use(new Support.ScriptedRandom(0.9f, 0.1f));
        // The order of the throws matters: the first takes the 0.9 draw and turns out bad, the
        // second takes 0.1.
        var bad = tray.Throw(TraySize);
        var good = tray.Throw(TraySize);
        Assert.True(bad.IsNegative);
        Assert.False(good.IsNegative);

        bad.SetFace(5);
        good.SetFace(2);

        // The bad five counts as -5 and the good two as 2, which gives -3.
        Assert.Equal(-3, tray.GetScore());
    }

    [Fact]
    public void Equal_colours_make_every_die_negative()
    {
        var same = Engine.Maths.Color.FromHex("#FFFFFF");
        GameRandom.UseSeed(3);
        var tray = new DiceTray(new DiceTrayTuning { BadColor = same, GoodColor = same });

        // Eight throws are made so that a single draw falling on the bad side cannot pass the test
        // by luck.
        for (int i = 0; i < 8; i++)
            Assert.True(tray.Throw(TraySize).IsNegative);
    }
}
