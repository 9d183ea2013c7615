using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Systems.Weapons.Controllers;

namespace Systems.Weapons.Views;

/// <summary>The strip under the player that shows the magazine: one pip per charge, full while the charge is in the
/// magazine, and a marker that runs along the strip while a reload counts. It outlives weapon swaps: a new weapon
/// builds the strip again for its own magazine.</summary>
public sealed class WeaponChargesPreview : Component, IWeaponChargesPreview
{
    // The strip is two units long in its own space: the reload marker's x runs from 0 to 2 over a reload.
    private const float StripLength = 2f;

    private readonly List<ChargeElementView> _spawnedElements = new();

    /// <summary>The template of one pip (its root has a <see cref="ChargeElementView"/>).</summary>
    public Template? ElementPrefab { get; set; }

    /// <summary>Spaces the pips.</summary>
    public HorizontalLayoutGroup? HorizontalLayoutGroup { get; set; }

    /// <summary>The parent of the pips.</summary>
    public RectTransform? ElementsContent { get; set; }

    /// <summary>The reload-progress marker.</summary>
    public RectTransform? ReloadPointer { get; set; }

    /// <summary>The space between two pips, as a share of the strip split over the pips.</summary>
    public float SpacingPercent { get; set; } = 0.05f;

    /// <summary>The strip's world-space canvas; the main camera is given to it at the start.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The pips, in order.</summary>
    public IReadOnlyList<ChargeElementView> SpawnedElements => _spawnedElements;

    /// <inheritdoc />
    protected override void Start()
    {
        if (Canvas != null)
            Canvas.WorldCamera = Camera.Main;
    }

    /// <summary>Builds the strip for a magazine of <paramref name="maxCharges"/>, replacing the pips of a weapon shown
    /// before, so a swapped weapon shows its own magazine only.</summary>
    public void InitializeView(int maxCharges)
    {
        ClearElements();
        if (ElementPrefab is null || ElementsContent is null)
            return;
        for (int i = 0; i < maxCharges; i++)
        {
            var pip = ElementPrefab.Instantiate(ElementsContent.Transform).GetComponent<ChargeElementView>();
            if (pip is not null)
                _spawnedElements.Add(pip);
        }
    }

    /// <summary>Shows <paramref name="fullCharges"/> of <paramref name="maxCharges"/> and hides the reload marker; a
    /// strip with fewer pips than charges is built again first.</summary>
    public void UpdateVisual(int fullCharges, int maxCharges)
    {
        if (HorizontalLayoutGroup != null && maxCharges > 0)
            HorizontalLayoutGroup.Spacing = SpacingPercent / maxCharges;
        if (ReloadPointer is { GameObject: { ActiveSelf: true } pointer })
            pointer.SetActive(false);
        if (_spawnedElements.Count < maxCharges)
            InitializeView(maxCharges);
        for (int i = 0; i < _spawnedElements.Count; i++)
        {
            var pip = _spawnedElements[i];
            float fill = i < fullCharges ? 1f : 0f;
            if (pip.FillImage != null && pip.FillImage.FillAmount != fill)
                pip.UpdateFillValue(fill);
        }
    }

    /// <summary>Shows the reload marker at <paramref name="reloadTimerT"/> (0 to 1) of the strip.</summary>
    public void UpdateReload(float reloadTimerT)
    {
        if (ReloadPointer is not { } pointer)
            return;
        if (!pointer.GameObject.ActiveSelf)
            pointer.GameObject.SetActive(true);
        var at = pointer.AnchoredPosition;
        pointer.AnchoredPosition = new Vector2(StripLength * reloadTimerT, at.Y);
    }

    private void ClearElements()
    {
        foreach (var pip in _spawnedElements)
        {
            if (!pip.IsAlive)
                continue;
            pip.GameObject.SetActive(false);
            pip.GameObject.Destroy();
        }
        _spawnedElements.Clear();
    }
}
