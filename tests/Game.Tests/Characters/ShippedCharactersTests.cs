/*
 * Plays a shipped character through a real level start, with the first shipped weapon in its first
 * skin. The choices go into the static RuntimeDataContainer and the stats are filled from them
 * before GameStarter runs. After one host step the player exists, and fed input then drives a
 * second of moving and shooting.
 */
using System.Numerics;
using Characters;
using Characters.PlayerSettings;
using Containers;
using Engine.Objects;
using EntryPoints;
using Game.Tests.Support;
using Systems.Health;
using Systems.Stats;
using Systems.Weapons.Controllers;

namespace Game.Tests.Characters;

public sealed class ShippedCharactersTests
{
    public static TheoryData<int> Characters => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_shipped_character_spawns_with_its_hearts_and_portrait_runs_and_fires(int index)
    {
        using var game = new PlayerFixture(isPC: false);
        // Fixes the frame length, so the 60 steps below make one second of play.
        game.Host.FixedStep = 1.0 / 60.0;
        ShippedItems.Publish();
        var character = PlayerCharactersTable.Load(ShippedItems.SettingsPath("PlayerCharactersTable.json"))!
            .PlayerCharacters[index];
        var weapon = ShippedItems.Weapons.ItemsSettingsList[0];
        RuntimeDataContainer.CurrentCharacterSettings = character;
        RuntimeDataContainer.CurrentWeaponSettings = weapon;
        RuntimeDataContainer.CurrentWeaponSkin = weapon.Skins[0];
        new StatsContainer().Initialize(game.Stats, null, character.DefaultPlayerStats, weapon.WeaponStats, null);
        var starter = new GameObject("Level").AddComponent<GameStarter>();
        starter.InitializeAsync(CancellationToken.None);
        game.Host.Step();

        var player = PlayerProxy.Instance!;
        Assert.Equal((int)StatsContainer.GetStatValue(StatType.HealthPoints), PlayerHealth.Hp);
        Assert.NotNull(character.Icon);

        game.Feed(look: new Vector2(1f, 0f), move: new Vector2(1f, 0f));
        var gun = (BaseWeaponController)player.Shooting!.WeaponController!;
        // Read after the input is fed but before the host steps, so shots fired during that second
        // show up as missing charges.
        int full = gun.CurrentChargesCount;
        game.Host.Step(60);

        Assert.True(player.Transform.Position.X > 1f);
        Assert.Equal(0f, player.Transform.Position.Y, 3);
        Assert.True(gun.CurrentChargesCount < full);
        // Looking right gives the model a negative X scale, so the art is mirrored for that side.
        Assert.True(player.Shooting.ModelTransform!.LocalScale.X < 0f);
    }
}
