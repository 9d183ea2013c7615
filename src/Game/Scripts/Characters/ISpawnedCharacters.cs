namespace Characters;

/// <summary>The run's list of live enemies, which gives every enemy its id: an enemy takes <see cref="IDCounter"/> as
/// its id and then reports itself with <see cref="OnSpawned"/>, which lists it and advances the counter.</summary>
public interface ISpawnedCharacters
{
    /// <summary>The id the next enemy takes. Ids start at 0 and only grow, so no enemy id is negative.</summary>
    int IDCounter { get; }

    /// <summary>Lists <paramref name="character"/> and advances the id counter.</summary>
    void OnSpawned(ICharacterProxy character);
}
