using EntryPoints;
using Systems.Weapons.Settings;
using UI.Core.Settings;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.TimeredButtonPopup;

/// <summary>The timered popup's model: it keeps the weapons table it was made with.</summary>
public sealed class TimeredButtonPopupModel : BaseScreenModel
{
    /// <summary>The weapons table published when the model was made.</summary>
    public WeaponsTable? WeaponsTable { get; private set; }

    /// <inheritdoc />
    public override void Initialize(IScreenSettings settings)
    {
        base.Initialize(settings);
        WeaponsTable = ProjectEntryPoint.WeaponsTable;
    }
}
