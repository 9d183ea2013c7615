using Engine.Art;

namespace Systems.Progression;

/// <summary>Anything the player can own: weapons, skins, bullet colours, characters, levels and upgrade cards.</summary>
public interface IInventoryItem
{
    /// <summary>The stable name the profile stores the item under.</summary>
    string SaveFileName { get; }

    /// <summary>The item's name in the interface.</summary>
    string UIName { get; }

    /// <summary>The item's icon in the interface.</summary>
    IconKind UIIcon { get; }

    /// <summary>The item's unlock rule.</summary>
    UnlockableItem UnlockableItem { get; }

    /// <summary>The item's price.</summary>
    PurchasableItem PurchasableItem { get; }
}
