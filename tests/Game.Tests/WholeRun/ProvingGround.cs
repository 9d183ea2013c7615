using Content;
using Content.Levels;
using Engine.Assets;
using Engine.Objects;
using EntryPoints;
using LevelController;

namespace Game.Tests.WholeRun;

/// <summary>Test data: the shipped game with one level only, "Proving", on the meadow's ground, with one short wave
/// whose main boss is weak (its difficulties scale the enemies' health far down), so a bot wins it in a minute.</summary>
public static class ProvingGround
{
    public const string Level = "Proving";

    private static string FileOf(string name) => Path.Combine(AppContext.BaseDirectory, "WholeRun", "ProvingGround", name);

    /// <summary>The shipped settings with the proving level in place of the shipped ones; its content is registered
    /// as the entry scene reads the settings.</summary>
    public static EntryPointAuthoring Authoring() => Authoring(tune: null);

    /// <summary>As <see cref="Authoring()"/>, with the level's run loop settings changed by <paramref name="tune"/> first.</summary>
    public static EntryPointAuthoring Authoring(Action<SurvivorsLevelSettings>? tune)
    {
        var waves = SettingsJson.Load<SurvivorsLevelSettings>(FileOf("Waves.json"))
            ?? throw new InvalidOperationException("The proving level's waves do not load.");
        tune?.Invoke(waves);
        var levels = LevelsTable.Load(FileOf("LevelsTable.json"))
            ?? throw new InvalidOperationException("The proving level does not load.");
        const string content = "Level_" + Level;
        if (!AssetRegistry.Contains(content))
            AssetRegistry.Register(new Template(content, root => LevelContent.Build(root, "Meadow", waves)));
        return GameSettings.LoadShipped() with { LevelsTable = levels };
    }
}
