using Engine.Diagnostics;
using Systems.SaveSystem;

namespace Systems.Platform;

/// <summary>The profile kept as "Player.json" in the persistent-data folder: the storage of every file-based platform.</summary>
public static class FileProfileStorage
{
    /// <summary>The profile file's name.</summary>
    public const string PROFILE_PATH = "Player.json";

    /// <summary>The stored profile; a fresh one (save id 0) when the file is missing or unusable. A file that parses but
    /// has unusable values is read as far as it goes and a copy of it is kept aside.</summary>
    public static PlayerSavesProfile Load(bool logText)
    {
        try
        {
            if (!PersistentDataUtility.TryReadJson(PROFILE_PATH, out string? json))
                return new PlayerSavesProfile();
            var profile = SerializationUtility.Deserialize(json, out int bindFailures);
            if (bindFailures > 0)
                PersistentDataUtility.KeepBrokenCopy(PROFILE_PATH);
            if (logText)
                Log.Info(json);
            return profile;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "The profile cannot be read");
            PersistentDataUtility.KeepBrokenCopy(PROFILE_PATH);
            return new PlayerSavesProfile();
        }
    }

    /// <summary>Writes the profile indented; false when it could not be written.</summary>
    public static bool Save(PlayerSavesProfile playerSaves)
    {
        try
        {
            return PersistentDataUtility.WriteAllText(PROFILE_PATH, SerializationUtility.Serialize(playerSaves, true));
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "The profile cannot be written");
            return false;
        }
    }
}
