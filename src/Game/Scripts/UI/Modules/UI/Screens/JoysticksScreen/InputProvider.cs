namespace UI.Modules.UI.Screens.JoysticksScreen;

/// <summary>Where gameplay reads its input: the latest provider's producer, and whether automatic aiming is asked
/// for. The gameplay controls screen makes the one provider when the screens are built.</summary>
public sealed class InputProvider
{
    /// <summary>Makes a provider over <paramref name="getInputFunc"/> and publishes it.</summary>
    public InputProvider(Func<InputData> getInputFunc)
    {
        GetInputFunc = getInputFunc ?? throw new ArgumentNullException(nameof(getInputFunc));
        Instance = this;
    }

    /// <summary>The provider made last; null before the screens are built.</summary>
    public static InputProvider? Instance { get; private set; }

    /// <summary>This frame's record from the published provider; no input while there is none.</summary>
    public static InputData InputData => Instance is { } provider ? provider.GetInputFunc() : default;

    /// <summary>The producer of the current record.</summary>
    public Func<InputData> GetInputFunc { get; }

    /// <summary>True while automatic aiming is asked for; written every frame by the gameplay controls.</summary>
    public bool AutoAim { get; set; }

    internal static void Reset() => Instance = null;
}
