using Engine.Rendering;

namespace Systems.Progression;

/// <summary>Anything the player can own: a stable save name, a look for the interface, an unlock rule and a price.</summary>
public interface IInventoryItem
{
    string SaveFileName { get; }
    string UIName { get; }
    Sprite? UIIcon { get; }
    UnlockableItem UnlockableItem { get; }
    PurchasableItem PurchasableItem { get; }
}
