using Engine.Art;
using Systems.Progression;

namespace Game.Tests.Progression;

/// <summary>A plain inventory item for the rules under test.</summary>
public sealed record TestItem(string SaveFileName, UnlockableItem UnlockableItem, PurchasableItem PurchasableItem) : IInventoryItem
{
    public string UIName => SaveFileName;
    public IconKind UIIcon => IconKind.Star;
}
