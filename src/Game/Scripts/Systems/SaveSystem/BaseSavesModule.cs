namespace Systems.SaveSystem;

/// <summary>A part of the profile; every change calls <see cref="OnDirtyAction"/> to mark the held profile dirty.</summary>
public abstract class BaseSavesModule
{
    /// <summary>Called after every change; may be null.</summary>
    public Action? OnDirtyAction;

    /// <summary>Stores the dirty callback.</summary>
    protected BaseSavesModule(Action? onDirtyAction) => OnDirtyAction = onDirtyAction;
}
