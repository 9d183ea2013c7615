using System.Numerics;
using Characters;
using Containers;
using Content;
using Content.Levels;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;
using LevelController;

namespace Bench;

/// <summary>A level's environment around a walker that carries the player's hub and crosses the field in a straight
/// line, followed by a camera: what the arena benchmark and the arena drawing measure.</summary>
internal sealed class ArenaScene
{
    private ArenaScene(LevelEnvironment environment, Mover walker, Camera camera)
    {
        Environment = environment;
        Walker = walker;
        Camera = camera;
    }

    public LevelEnvironment Environment { get; }

    public Mover Walker { get; }

    public Camera Camera { get; }

    /// <summary>Registers the game's content on the running host and builds the scene for <paramref name="level"/>.</summary>
    public static ArenaScene Build(string level, Vector2 velocity, float cameraSize = 7f)
    {
        GameBootstrap.Register();
        _ = new PoolsContainer(new GameObject("Pools").Transform);
        GameTime.TimeScale = 1f;
        // As the composition root does at start-up.
        Engine.Tweens.TweenEngine.SetCapacity(EntryPoints.ProjectEntryPoint.TweenCapacity, EntryPoints.ProjectEntryPoint.SequenceCapacity);
        RenderSystem.SortAxis = new Vector2(0f, 1f);

        var player = new GameObject("Player");
        player.AddComponent<PlayerProxy>();
        var walker = player.AddComponent<Mover>();
        walker.Velocity = velocity;

        var cameraObject = new GameObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = cameraSize;
        camera.BackgroundColor = new Engine.Maths.Color(0.07f, 0.08f, 0.11f);
        var follow = cameraObject.AddComponent<FollowCamera>();
        follow.Target = player.Transform;
        follow.OrthographicSize = cameraSize;

        var environment = LevelEnvironmentContent.AddTo(new GameObject("Level_" + level), level);
        var init = environment.InitAsync();
        if (!init.IsCompletedSuccessfully)
            throw new InvalidOperationException("The environment did not initialise at once.");
        environment.PlaceNewTilesAsyncVoid();
        return new ArenaScene(environment, walker, camera);
    }

    /// <summary>Moves its object at a constant velocity in update.</summary>
    internal sealed class Mover : Component
    {
        public Vector2 Velocity;

        protected internal override void Update()
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + Velocity.X * GameTime.DeltaTime, p.Y + Velocity.Y * GameTime.DeltaTime, p.Z);
        }
    }
}
