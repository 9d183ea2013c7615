/*
 * Tests how GameStarter brings the player into a level: the first spawn, the revive, a cancelled
 * spawn and the rule of one live starter. Starter fills the static selections that spawning reads,
 * then adds the component. Spawning is asynchronous and moves on with the host's frames, so the
 * tests hold the task and step the host themselves. Results are read through PlayerProxy.Instance
 * and the fixture's camera.
 */
using System.Numerics;
using Characters;
using Characters.PlayerSettings;
using Containers;
using Engine.Objects;
using EntryPoints;
using Game.Tests.Support;

namespace Game.Tests.Characters;

public sealed class GameStarterTests
{
    /// <summary>
    /// The items must be published first, as the weapon and its skin are taken from them. Character
    /// 2 of the table is the Dasher, which the first test expects by name.
    /// </summary>
    private static GameStarter Starter()
    {
        ShippedItems.Publish();
        RuntimeDataContainer.CurrentWeaponSettings = ShippedItems.Weapons.ItemsSettingsList[0];
        RuntimeDataContainer.CurrentWeaponSkin = RuntimeDataContainer.CurrentWeaponSettings.Skins[0];
        RuntimeDataContainer.CurrentCharacterSettings = PlayerCharactersTable
            .Load(ShippedItems.SettingsPath("PlayerCharactersTable.json"))!.PlayerCharacters[2];
        return new GameObject("Level").AddComponent<GameStarter>();
    }

    /// <summary>
    /// Steps up to 20 frames until the task is done. GetResult then returns the value or throws the
    /// task's own exception, not one wrapped in an AggregateException.
    /// </summary>
    private static T Run<T>(PlayerFixture game, Task<T> task)
    {
        for (int i = 0; i < 20 && !task.IsCompleted; i++)
            game.Host.Step();
        return task.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_run_start_spawns_the_selected_character_at_the_origin_with_the_camera_on_it_and_the_gun_in_hand()
    {
        using var game = new PlayerFixture(isPC: true);
        var starter = Starter();
        // The task is kept rather than awaited, because the frames it needs are stepped by this
        // very method.
        var run = starter.InitializeAsync(CancellationToken.None);
        for (int i = 0; i < 5; i++)
            game.Host.Step();
        Assert.True(run.IsCompletedSuccessfully);

        var player = PlayerProxy.Instance!;
        Assert.Equal("Player_Dasher", player.GameObject.Name);
        Assert.Same(starter.Transform, player.Transform.Parent);
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Same(player.Transform, game.Camera.VirtualCamera!.Target);
        Assert.NotNull(player.Shooting!.WeaponController);
    }

    [Fact]
    public void A_revive_spawns_the_player_where_it_was_last_not_at_the_origin()
    {
        using var game = new PlayerFixture(isPC: true);
        var starter = Starter();
        var first = Run(game, starter.SpawnPlayerAsync(new Vector3(1f, 1f, 0f), CancellationToken.None));
        first.Transform.Position = new Vector3(3f, 4f, 0f);
        // A frame has to pass after the move, so the new position is seen before the player is
        // destroyed.
        game.Host.Step();
        first.GameObject.Destroy();
        game.Host.Step();

        GameStarter.Respawn();
        // Respawn hands back no task to wait on, so two frames are given for the new player to
        // appear.
        game.Host.Step(2);

        var revived = PlayerProxy.Instance!;
        Assert.NotSame(first, revived);
        Assert.Equal(new Vector3(3f, 4f, 0f), revived.Transform.Position);
        Assert.Same(revived.Transform, game.Camera.VirtualCamera!.Target);
    }

    [Fact]
    public void A_spawn_cancelled_while_the_player_is_made_ends_cancelled_without_camera_or_gun()
    {
        using var game = new PlayerFixture(isPC: true);
        var starter = Starter();
        // The token is cancelled before the call, yet a player is still made. The cancellation
        // shows afterwards, before the camera target and the weapon are set.
        var cancelled = new CancellationToken(canceled: true);

        var spawn = starter.SpawnPlayerAsync(new Vector3(2f, 0f, 0f), cancelled);
        game.Host.Step();

        Assert.True(spawn.IsCanceled);
        var player = PlayerProxy.Instance!;
        Assert.Null(player.Shooting!.WeaponController);
        Assert.Null(game.Camera.VirtualCamera!.Target);
    }

    [Fact]
    public void A_second_starter_removes_itself_while_one_is_live_and_a_revive_without_a_starter_is_reported()
    {
        using var game = new PlayerFixture(isPC: true);
        using var log = new LogRecorder();
        var first = Starter();
        var second = new GameObject("Level copy").AddComponent<GameStarter>();
        // The copy is gone after this frame, while the first starter keeps the static instance.
        game.Host.Step();

        Assert.False(second.IsAlive);
        Assert.Same(first, GameStarter.Instance);

        first.GameObject.Destroy();
        game.Host.Step();
        // With no starter alive this must log an error and not throw; the recorder was set up
        // earlier so that it catches the message.
        GameStarter.Respawn();
        Assert.Null(GameStarter.Instance);
        Assert.Contains(log.Errors, text => text.Contains("no game starter", StringComparison.Ordinal));
        // The slot is free again, and a new starter takes it as soon as it is added, without a
        // frame.
        Assert.Same(new GameObject("Next level").AddComponent<GameStarter>(), GameStarter.Instance);
    }
}
