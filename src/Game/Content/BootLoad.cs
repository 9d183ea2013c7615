using Engine.Objects;

namespace Content;

/// <summary>Work the boot scene does while it waits: run once, in the first update after the wait has begun, so the
/// wait's real time covers it.</summary>
internal sealed class BootLoad : Component
{
    /// <summary>The work; null once done.</summary>
    public Action? Work { get; set; }

    /// <inheritdoc />
    protected override void Update()
    {
        var work = Work;
        Work = null;
        work?.Invoke();
    }
}
