namespace Engine.Rendering;

/// <summary>
/// Where drawing code finds the device. The host sets it; until then (and after every engine reset) it is a
/// <see cref="HeadlessGraphicsDevice"/>.
/// </summary>
public static class Graphics
{
    private static IGraphicsDevice? _device;

    static Graphics() => EngineRuntime.OnReset(Reset);

    /// <summary>The device drawing goes to.</summary>
    public static IGraphicsDevice Device
    {
        get => _device ??= new HeadlessGraphicsDevice();
        set => _device = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void Reset() => _device = null;
}
