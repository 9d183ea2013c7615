namespace Systems.Progression;

/// <summary>The base of the unlock conditions.</summary>
public abstract class BaseUnlockCondition : IUnlockCondition
{
    /// <inheritdoc />
    public abstract bool TryUnlock();

    /// <inheritdoc />
    public abstract string GetToUnlockInstructions();
}
