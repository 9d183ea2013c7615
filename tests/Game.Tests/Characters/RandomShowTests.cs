/*
 * Checks that RandomShow makes a fresh draw each time its owner is switched on. ScriptedRandom
 * hands out fixed draws, so 0.5 exactly can be shown to hide the target.
 */
using Characters;
using Engine.Hosting;
using Engine.Objects;
using Engine.Randomness;
using Game.Tests.Support;

namespace Game.Tests.Characters;

public sealed class RandomShowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        GameRandom.Reset();
        _host.Dispose();
    }

    [Fact]
    public void Each_switch_on_shows_the_target_only_on_a_draw_above_one_half()
    {
        GameRandom.Use(new ScriptedRandom(0.6f, 0.5f, 0.51f));
        var owner = new GameObject("enemy");
        // Switched off before the component is added, so the loop's first switch-on is the one
        // that takes the 0.6 draw.
        owner.SetActive(false);
        var hat = new GameObject("hat", owner.Transform);
        owner.AddComponent<RandomShow>().Target = hat;

        var shown = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            owner.SetActive(true);
            shown.Add(hat.ActiveSelf);
            owner.SetActive(false);
        }

        Assert.Equal(new[] { true, false, true }, shown);
    }
}
