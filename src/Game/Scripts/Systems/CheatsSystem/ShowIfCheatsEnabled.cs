using Engine.Objects;

namespace Systems.CheatsSystem;

/// <summary>Keeps the debug panel's objects active exactly while debug mode is on. It runs late in every frame (after
/// every update), so an object something else switched on during the frame is off again before anything is drawn.</summary>
public sealed class ShowIfCheatsEnabled : Component
{
    private readonly List<GameObject> _gameObjects = new();

    /// <summary>The objects kept in step with debug mode.</summary>
    public IReadOnlyList<GameObject> GameObjects => _gameObjects;

    /// <summary>Adds an object to keep in step (while the template is built).</summary>
    public void Add(GameObject gameObject) => _gameObjects.Add(gameObject);

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        bool enabled = Cheats.CheatsEnabled;
        for (int i = 0; i < _gameObjects.Count; i++)
        {
            var gameObject = _gameObjects[i];
            if (gameObject.IsAlive && gameObject.ActiveSelf != enabled)
                gameObject.SetActive(enabled);
        }
    }
}
