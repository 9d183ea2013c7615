namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>A shop cell whose picture is tinted with its entry's colour.</summary>
public class ShopCustomItemView : BaseInventoryItemView
{
    /// <inheritdoc />
    public override void RefreshVisual(BaseInventoryItemData data)
    {
        base.RefreshVisual(data);
        if (data is ShopCustomItemData tinted)
            Icon.Color = tinted.Color;
    }
}
