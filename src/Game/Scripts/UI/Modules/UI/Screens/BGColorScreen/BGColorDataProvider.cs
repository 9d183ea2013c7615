using Engine.Maths;

namespace UI.Modules.UI.Screens.BGColorScreen;

/// <summary>The last requested change of the menus' background colour, kept for the whole process: every show of the
/// background screen replays it.</summary>
public sealed class BGColorDataProvider
{
    private static float _duration;
    private static Color _sourceColor;
    private static Color _targetColor;

    /// <summary>Stores a change: from <paramref name="sourceColor"/> to <paramref name="targetColor"/> over
    /// <paramref name="duration"/> seconds of real time.</summary>
    public static void SetData(float duration, Color sourceColor, Color targetColor)
    {
        _duration = duration;
        _sourceColor = sourceColor;
        _targetColor = targetColor;
    }

    /// <summary>Copies the stored change into <paramref name="model"/>; transparent black over 0 s before any request.</summary>
    public static void UpdateModel(BGColorScreenModel model) => model.SetData(_duration, _sourceColor, _targetColor);

    internal static void Reset() => SetData(0f, default, default);
}
