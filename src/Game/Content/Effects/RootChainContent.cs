using Characters;
using Content.Levels;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Statuses;
using Systems.Velocity;

namespace Content.Effects;

/// <summary>The root chain on a character's roots: the chainer and its thorny lines, tuned by
/// "Settings/RootChain.json".</summary>
public static class RootChainContent
{
    /// <summary>The settings file.</summary>
    public const string SettingsFile = "RootChain";

    /// <summary>The chain line template's asset id.</summary>
    public const string LineId = "Vfx_RootChainLine";

    private static RootChainSettings? _settings;

    /// <summary>The chain's tuning, read once.</summary>
    public static RootChainSettings Settings => _settings ??= SettingsFiles.Load(SettingsFile, () => new RootChainSettings());

    /// <summary>Puts a chainer on <paramref name="roots"/>, the root effect object of <paramref name="proxy"/>, whose body
    /// <paramref name="body"/> it holds still; it makes its lines the first time it spreads.</summary>
    public static RootChainer AddTo(GameObject roots, CharacterProxy proxy, VelocityController? body)
    {
        var settings = Settings;
        var chainer = roots.AddComponent<RootChainer>();
        chainer.CharacterProxy = proxy;
        chainer.VelocityController = body;
        chainer.TargetLayerMask = LayerMask.FromLayer(HitEffects.EnemyLayer);
        chainer.ChainTintCurve = settings.TintCurve;
        chainer.ChainTintTime = settings.TintTime;
        chainer.ChainMoveTime = settings.MoveTime;
        chainer.LineTemplate = AssetRegistry.Contains(LineId) ? AssetRegistry.Get<Template>(LineId) : AssetRegistry.Register(new Template(LineId, BuildLine));
        chainer.LineCount = settings.Lines;
        return chainer;
    }

    private static void BuildLine(GameObject root)
    {
        var settings = Settings;
        var line = root.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.StartWidth = settings.StartWidth;
        line.EndWidth = settings.EndWidth;
        line.StartColor = settings.StartColor;
        line.EndColor = settings.EndColor;
        line.SortingLayerId = SortingLayers.Add(LevelLayers.EffectsSorting);
    }
}

/// <summary>The root chain's tuning: the lines per chainer, their look, the flash and the growth.</summary>
public sealed class RootChainSettings
{
    /// <summary>Lines per chainer: the most neighbours one rooted character can take.</summary>
    public int Lines { get; set; } = 3;

    public float StartWidth { get; set; } = 0.16f;
    public float EndWidth { get; set; } = 0.08f;
    public Color StartColor { get; set; } = Color.FromHex("#5B3A1E");
    public Color EndColor { get; set; } = Color.FromHex("#7FB03A");

    /// <summary>The flash toward white over the tint time (time and value 0 to 1).</summary>
    public AnimationCurve TintCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Seconds a line flashes before its hit lands, and seconds the lines take to grow.</summary>
    public float TintTime { get; set; } = 0.15f;
    public float MoveTime { get; set; } = 0.15f;
}
