namespace Systems.Weapons.Controllers;

/// <summary>The strip that shows the magazine and the reload progress.</summary>
public interface IWeaponChargesPreview
{
    void InitializeView(int maxCharges);
    void UpdateVisual(int fullCharges, int maxCharges);
    void UpdateReload(float reloadTimerT);
}
