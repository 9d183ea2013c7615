using System.Numerics;
using Cameras;
using Characters;
using Engine.Input;
using Engine.Maths;
using Engine.UI;
using Systems.Platform;
using Systems.SaveSystem;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.JoysticksScreen;

/// <summary>The gameplay controls' look and, in update while shown, the input record: the keyboard axes and the mouse
/// direction from the player's hand (on PC) plus the two sticks, and the sticks sized by the saved joystick size.</summary>
public sealed class JoysticksScreenView : BaseScreenView<JoysticksScreenModel>
{
    private const float ZeroLength = 1e-5f;

    /// <summary>The scale factor of the sticks over the saved joystick size; empty gives 0.</summary>
    public AnimationCurve SizeSettingsRelation { get; set; } = new();

    /// <summary>The movement stick.</summary>
    public Joystick? LeftJoystick { get; set; }

    /// <summary>The aiming stick.</summary>
    public Joystick? RightJoystick { get; set; }

    /// <summary>The handle's side at factor 1.</summary>
    public float DefaultHandleSize { get; set; }

    /// <summary>The movement stick's anchored position at factor 1; the aiming stick sits at its mirror in x.</summary>
    public Vector2 DefaultAnchoredPos { get; set; }

    /// <summary>The background's side at factor 1.</summary>
    public float DefaultBorderSize { get; set; }

    /// <summary>On PC the sticks are switched off first; then the show animation runs.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        if (PlatformHelper.IsPC)
        {
            LeftJoystick?.GameObject.SetActive(false);
            RightJoystick?.GameObject.SetActive(false);
        }
        return base.ShowAsync(token);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        bool isPC = PlatformHelper.IsPC;
        if (InputProvider.Instance is { } provider)
            provider.AutoAim = isPC && Input.GetMouseButton(MouseButton.Right);

        Vector2 keys = Vector2.Zero, mouse = Vector2.Zero;
        if (isPC)
        {
            keys = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
            mouse = MouseDirection(Input.MousePosition);
        }
        Vector2 left = LeftJoystick?.Direction ?? Vector2.Zero;
        Vector2 right = RightJoystick?.Direction ?? Vector2.Zero;
        Model.InputData = new InputData(new Vector3(keys + left, 0f), new Vector3(mouse + right, 0f));

        float k = SizeSettingsRelation.Evaluate(SaveService.Profile?.JoysticksSize ?? 0.5f);
        float border = k * DefaultBorderSize, handle = k * DefaultHandleSize;
        var position = DefaultAnchoredPos * k;
        LeftJoystick?.SetSizes(border, handle, position);
        RightJoystick?.SetSizes(border, handle, new Vector2(-position.X, position.Y));
    }

    // The unit direction in the plane from the player's hand to the mouse's world point; the depth between the two
    // counts toward the length. Zero without a gameplay camera or with the mouse on the hand.
    private static Vector2 MouseDirection(Vector2 mouseScreen)
    {
        if (CameraController.Instance?.Camera is not { IsAlive: true } camera)
            return Vector2.Zero;
        Vector3 offset = camera.ScreenToWorldPoint(new Vector3(mouseScreen, 0f)) - PlayerProxy.HandOrigin;
        float length = offset.Length();
        return length > ZeroLength ? new Vector2(offset.X / length, offset.Y / length) : Vector2.Zero;
    }
}
