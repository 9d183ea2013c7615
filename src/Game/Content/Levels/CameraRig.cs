using Cameras;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace Content.Levels;

/// <summary>The battle camera: the camera that draws the world, the follow camera, the shake source and its listener,
/// and the controller over them. Its lens, follow damping, shake and background come from
/// "Settings/CameraController.json".</summary>
public static class CameraRig
{
    /// <summary>The camera's authored values.</summary>
    public sealed class Settings
    {
        /// <summary>Half the visible height at a view range of 1.</summary>
        public float LensSize { get; set; } = 6f;
        public float FollowDamping { get; set; } = 0.15f;
        public float ForceDivider { get; set; } = CameraController.DefaultForceDivider;
        public float ShakeDuration { get; set; } = 0.2f;
        public float ShakeFrequency { get; set; } = 14f;
        public float ShakeRadius { get; set; } = 30f;
        public float ShakeFalloff { get; set; } = 30f;
        public Color Background { get; set; } = new(0.09f, 0.1f, 0.12f);
    }

    /// <summary>Builds the rig under <paramref name="parent"/> (or at the scene's root) with the shipped settings.</summary>
    public static CameraController Build(Transform? parent = null) =>
        Build(SettingsFiles.Load("CameraController", () => new Settings()), parent);

    /// <summary>Builds the rig with <paramref name="settings"/>.</summary>
    public static CameraController Build(Settings settings, Transform? parent = null)
    {
        var go = new GameObject("CameraController", parent!);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = settings.LensSize;
        camera.BackgroundColor = settings.Background;
        var follow = go.AddComponent<FollowCamera>();
        follow.OrthographicSize = settings.LensSize;
        follow.Damping = settings.FollowDamping;
        go.AddComponent<CameraImpulseListener>();
        var source = go.AddComponent<CameraImpulseSource>();
        source.Duration = settings.ShakeDuration;
        source.Frequency = settings.ShakeFrequency;
        source.Radius = settings.ShakeRadius;
        source.Falloff = settings.ShakeFalloff;
        var controller = new CameraController
        {
            Camera = camera,
            VirtualCamera = follow,
            ImpulseSource = source,
            ForceDivider = settings.ForceDivider,
        };
        go.AddComponent(controller);
        return controller;
    }
}
