using Content.Audio;
using Engine.Assets;

namespace Content.Levels;

/// <summary>Registers what the levels' environments are built from: the block atlas and template, the auto-tile rules,
/// the ground and obstacle templates and the mining sounds.</summary>
public static class LevelsContent
{
    /// <summary>Registers every environment asset.</summary>
    public static void Register()
    {
        var (ground, ore) = BlockArt.Build();
        AssetRegistry.Register(BlockArt.GroundSpritesId, ground);
        AssetRegistry.Register(BlockArt.OreSpritesId, ore);
        AssetRegistry.Register(LevelEnvironmentContent.RulesFile,
            SettingsFiles.Load(LevelEnvironmentContent.RulesFile, () => new TileRulesTable()));
        BlockTemplate.Register();
        GroundTemplates.Register();
        ObstacleTemplates.Register();
        MiningAudio.Register();
        Characters.PickaxeContent.Register();
    }
}
