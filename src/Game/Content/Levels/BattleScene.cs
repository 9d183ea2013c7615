using Characters;
using Engine.Assets;
using Engine.Objects;
using Engine.Scenes;
using EntryPoints;
using LevelController;

namespace Content.Levels;

/// <summary>The battle scene "Battle": the battle camera, the enemies' path finder, the hit processor and the blood on the ground. Each run adds its level's content object
/// to it; the scene brings the content templates of the published levels table the first time it is built.</summary>
public static class BattleScene
{
    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        if (ProjectEntryPoint.LevelsTable is { } levels)
            LevelContent.Register(levels);
        CameraRig.Build();
        new GameObject("PathController").AddComponent<PathController>();
        if (AssetRegistry.TryGet<Template>(HitEffects.ProcessorId, out var processor))
            processor.Instantiate();
        if (AssetRegistry.TryGet<Template>(Effects.BloodTemplates.ControllerId, out var blood))
            blood.Instantiate();
    }
}
