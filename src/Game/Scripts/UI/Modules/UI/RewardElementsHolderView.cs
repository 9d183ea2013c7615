using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace UI.Modules.UI;

/// <summary>A list of reward lines made from one line template under a content rectangle.</summary>
public sealed class RewardElementsHolderView : Component
{
    private RectTransform _elementsContent = null!;
    private Template _rewardElementPrefab = null!;
    private readonly List<RewardElementView> _spawnedElements = new();

    /// <summary>The lines made so far.</summary>
    public IReadOnlyList<RewardElementView> SpawnedElements => _spawnedElements;

    /// <summary>Takes the content rectangle and the line template; called while the template is built.</summary>
    public void Bind(RectTransform elementsContent, Template rewardElementPrefab)
    {
        _elementsContent = elementsContent;
        _rewardElementPrefab = rewardElementPrefab;
    }

    /// <summary>Adds a line showing <paramref name="iconSprite"/> and <paramref name="descText"/>.</summary>
    public void AddRewardElement(Sprite? iconSprite, string descText)
    {
        var line = _rewardElementPrefab.Instantiate(_elementsContent.Transform).GetComponent<RewardElementView>()
            ?? throw new InvalidOperationException($"The template '{_rewardElementPrefab.Id}' has no {nameof(RewardElementView)}.");
        line.SetData(iconSprite, descText);
        _spawnedElements.Add(line);
    }

    /// <summary>Destroys every line made so far.</summary>
    public void Clear()
    {
        foreach (var line in _spawnedElements)
            line.GameObject.Destroy();
        _spawnedElements.Clear();
    }
}
