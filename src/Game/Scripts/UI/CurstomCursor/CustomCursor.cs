using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.UI;
using Systems.Platform;

namespace UI.CurstomCursor;

/// <summary>An interface image that stands for the mouse cursor during a run on PC. It follows the mouse in update,
/// and while it shows, the system cursor stays hidden. One cursor serves at a time; when it is destroyed, the next
/// live one takes over.</summary>
public sealed class CustomCursor : Component
{
    /// <summary>The serving cursor; null when none is live.</summary>
    public static CustomCursor? Instance { get; private set; }

    /// <summary>The image that stands for the cursor.</summary>
    public Image? CursorImage { get; set; }

    /// <summary>Shows the image instead of the system cursor (or the other way round); acts only on PC controls
    /// unless <paramref name="force"/>.</summary>
    public static void EnableCursor(bool enable, bool force)
    {
        if (!force && !PlatformHelper.IsPC)
            return;
        if (Instance?.CursorImage is { IsAlive: true } image)
            image.GameObject.SetActive(enable);
        Cursor.Visible = !enable;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (Instance is { IsAlive: true })
            return;
        Register();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Instance is not { IsAlive: true })
            Register();
        if (Instance != this || CursorImage is not { IsAlive: true } image)
            return;
        var rect = image.RectTransform;
        if (rect.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } parent &&
            parent.ScreenPointToLocalPoint(Input.MousePosition, out Vector2 local))
        {
            rect.AnchorMin = rect.AnchorMax = parent.Pivot;
            rect.AnchoredPosition = local;
        }
        if (image.GameObject.ActiveSelf)
            Cursor.Visible = false;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    // Serves from now on, starting with the image hidden and the system cursor shown.
    private void Register()
    {
        Instance = this;
        CursorImage?.GameObject.SetActive(false);
        Cursor.Visible = true;
    }

    internal static void Reset() => Instance = null;
}
