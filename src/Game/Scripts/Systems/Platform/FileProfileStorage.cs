using Engine.Diagnostics;
using Systems.SaveSystem;

namespace Systems.Platform;

/// <summary>The profile kept as "Player.json" in the persistent-data folder: the storage of every file-based platform.</summary>
public static class FileProfileStorage
{
    /// <summary>The profile file's name.</summary>
    public const string PROFILE_PATH = "Player.json";

    /// <summary>The stored profile; a fresh one (save id 0) when the file is missing or unusable. A file that parses but
    /// has unusable values is read as far as it goes and a copy of it is kept aside. A stored profile with save id 0 was
    /// never saved by the game and counts as absent: it is set aside like an unusable file and the backup is tried.</summary>
    public static PlayerSavesProfile Load(bool logText)
    {
        try
        {
            // The second round reads the backup, which has taken the place of a set-aside profile with save id 0.
            for (int round = 0; round < 2; round++)
            {
                if (!PersistentDataUtility.TryReadJson(PROFILE_PATH, out string? json))
                    break;
                var profile = SerializationUtility.Deserialize(json, out int bindFailures);
                if (profile.SaveId == 0)
                {
                    Log.Warning("The stored profile has save id 0, which no save writes; it is not used.");
                    PersistentDataUtility.SetAside(PROFILE_PATH);
                    continue;
                }
                if (bindFailures > 0)
                    PersistentDataUtility.KeepCopy(PROFILE_PATH);
                if (logText)
                    Log.Info(json);
                return profile;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "The profile cannot be read");
            PersistentDataUtility.SetAside(PROFILE_PATH);
        }
        return new PlayerSavesProfile();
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
