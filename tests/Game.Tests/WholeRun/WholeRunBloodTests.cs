/*
 * Samples the blood and damage-number controllers while the bot fights, since both can come and go
 * within a run. The condition handed to PlayUntil does the sampling, and its return value decides
 * whether play goes on. One test compares the numbers switched on and off over the same seed; the
 * other loses a run, starts a second in the same game and looks again.
 */
using Bench.WholeRun;
using Systems.Blood;
using Systems.DamageNumbers;

namespace Game.Tests.WholeRun;

/// <summary>A whole run as it looks where the shots land: blood on the ground and the damage numbers, which the
/// settings' switch turns off.</summary>
public sealed class WholeRunBloodTests
{
    private const string NumbersOff = "{\"saveId\": 1, \"_showDamageNumbers\": false, \"statistics\": {\"gold_collected\": 500, \"killed_enemies\": {\"Enemy\": 200}}}";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fight_leaves_blood_on_the_ground_and_shows_its_damage_numbers_unless_they_are_switched_off(bool numbersOn)
    {
        using var game = new WholeGame(seed: 11, profile: numbersOn ? WholeGame.Veteran : NumbersOff);
        GamePlayer player = game.Player;
        player.AwaitMenu();
        player.StartRun();

        int splats = 0, numbers = 0;
        string shown = "";
        // Returning false keeps the fight going for the full thirty seconds, so the off case is
        // watched throughout.
        player.PlayUntil(() =>
        {
            splats = Math.Max(splats, BloodController.Instance?.Instances.Count ?? 0);
            // Keeps the largest count seen at once, not a total: counts of 2, 1 and 3 leave 3,
            // with the text read at that third sample.
            if (DamageNumberController.Instance is { ActiveViews: { Count: > 0 } views } && views.Count > numbers)
                (numbers, shown) = (views.Count, views[0].Text.Text);
            return false;
        }, 30.0);

        Assert.True(splats > 0, "no blood fell in thirty seconds of fighting");
        if (numbersOn)
            Assert.True(numbers > 0 && shown.Length > 0 && shown.All(char.IsAsciiDigit), $"the numbers showed {numbers} times, last '{shown}'");
        else
            Assert.Equal(0, numbers);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_next_run_shows_its_numbers_and_its_blood_again()
    {
        using var game = new WholeGame(seed: 11, profile: WholeGame.Veteran);
        GamePlayer player = game.Player;
        player.AwaitMenu();
        player.StartRun();
        player.Bot.Moves = false;
        player.PlayUntilRunEnds();
        player.ExitToRunEnd();
        player.LeaveRunEnd();

        player.StartRun();
        player.Bot.Moves = true;
        bool numbers = false, blood = false;
        player.PlayUntil(() =>
        {
            // The flags latch, so numbers and blood need not be visible at the same moment.
            numbers |= DamageNumberController.Instance is { ActiveViews.Count: > 0 };
            blood |= BloodController.Instance is { Instances.Count: > 0 };
            return numbers && blood;
        }, 30.0);

        Assert.True(numbers && blood, $"in the second run numbers showed: {numbers}, blood fell: {blood}");
        Assert.Empty(game.Errors);
    }
}
