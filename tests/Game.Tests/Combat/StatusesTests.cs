/*
 * Checks how StatusesController times statuses, answers mask queries and switches effect objects.
 * The timing tests call Tick directly with 0.1 s, while the effect test steps the host and lets
 * the frame loop advance the controller. xUnit creates the class anew for each test case, so no
 * host or status carries over.
 */
using Engine.Hosting;
using Engine.Objects;
using Systems.Statuses;

namespace Game.Tests.Combat;

public sealed class StatusesTests : IDisposable
{
    private readonly HeadlessHost _host = new(fixedStep: 0.1);
    public void Dispose() => _host.Dispose();

    private static StatusesController NewController() => new GameObject("character").AddComponent<StatusesController>();

    [Fact]
    public void A_shorter_add_keeps_the_longer_remaining_time()
    {
        var statuses = NewController();
        statuses.AddStatus(StatusType.Fire | StatusType.Root, 3f);
        statuses.AddStatus(StatusType.Fire, 1f);
        // Fifteen ticks make 1.5 s, past the second add's 1 s but short of the first add's 3 s, so
        // Fire survives only if the shorter add did not overwrite it.
        for (int i = 0; i < 15; i++)
            statuses.Tick(0.1f);
        Assert.True(statuses.IsHaveStatus(StatusType.Fire));
        Assert.True(statuses.IsHaveStatus(StatusType.Root));
    }

    [Fact]
    public void A_combined_mask_is_not_one_status_but_matches_any()
    {
        var statuses = NewController();
        statuses.AddStatus(StatusType.Fire | StatusType.Root, 3f);
        // Both flags are active here, yet the single-status query refuses a combined mask; callers
        // with several flags have to use the mask query.
        Assert.False(statuses.IsHaveStatus(StatusType.Fire | StatusType.Root));
        Assert.True(statuses.IsHaveAnyStatusInMask(StatusType.Fire | StatusType.Root));
        Assert.False(statuses.IsHaveAnyStatusInMask(StatusType.Curse | StatusType.Skill));
    }

    [Fact]
    public void Removing_a_status_ends_it_at_once()
    {
        var statuses = NewController();
        statuses.AddStatus(StatusType.Skill, 5f);
        statuses.RemoveStatus(StatusType.Skill);
        Assert.False(statuses.IsHaveStatus(StatusType.Skill));
    }

    /// <summary>
    /// A status ends on the first frame that reaches or passes its duration: 0.25 s is over after
    /// three frames (0.3 s), and 1 s after exactly ten.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 9, true)]
    [InlineData(1.0f, 10, false)]
    [InlineData(0.25f, 3, false)]
    public void A_status_runs_for_its_duration_of_frames(float duration, int frames, bool stillRunning)
    {
        var statuses = NewController();
        statuses.AddStatus(StatusType.Root, duration);
        for (int i = 0; i < frames; i++)
            statuses.Tick(0.1f);
        Assert.Equal(stillRunning, statuses.IsHaveStatus(StatusType.Root));
    }

    [Fact]
    public void Effect_objects_follow_their_status_and_dead_switches_none()
    {
        var statuses = NewController();
        var flames = new GameObject("flames");
        var marker = new GameObject("dead-marker");
        flames.SetActive(false);
        marker.SetActive(false);
        statuses.StatusEffects.Add(new StatusEffectData(StatusType.Fire, flames));
        statuses.StatusEffects.Add(new StatusEffectData(StatusType.Dead, marker));

        statuses.AddStatus(StatusType.Fire | StatusType.Dead, 0.3f);
        _host.Step();
        Assert.True(flames.ActiveSelf);
        // The Dead status was added together with Fire, so the marker stays off because of its
        // type and not for lack of a status.
        Assert.False(marker.ActiveSelf);
        // Four frames have now run, 0.4 s against a duration of 0.3 s.
        _host.Step(3);
        Assert.False(flames.ActiveSelf);
    }
}
