using Engine.Assets;

namespace Content.Levels;

/// <summary>Registers what the levels' environments are built from: the block atlas and template, the auto-tile rules,
/// the ground and obstacle templates and the pickaxe's pictures (the mining sounds are a family of the game's sounds).</summary>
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
        Characters.PickaxeContent.Register();
    }
}
