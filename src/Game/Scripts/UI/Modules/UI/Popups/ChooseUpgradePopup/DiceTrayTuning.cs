using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Maths;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>How the dice tray plays (settings file "DiceTray"): the launch, the slowing-down, the bounces and hits,
/// the speeds at which a hit rolls a new face or just knocks, the two die colours and the die's size. Distances are
/// tray units (the popup's canvas units), speeds tray units per second, spins degrees per second.</summary>
public sealed class DiceTrayTuning
{
    [JsonInclude, JsonPropertyName("initialSpeed")] private float _initialSpeed = 500f;
    [JsonInclude, JsonPropertyName("initialAngularSpeed")] private float _initialAngularSpeed = 360f;
    [JsonInclude, JsonPropertyName("stopTime")] private float _stopTime = 3f;
    [JsonInclude, JsonPropertyName("_minVelocityToShuffleValue")] private float _minVelocityToShuffleValue = 3f;
    [JsonInclude, JsonPropertyName("_minVelocityToSolftToch")] private float _minVelocityToSoftTouch = 50f;
    [JsonInclude, JsonPropertyName("bounceDamping")] private float _bounceDamping = 0.95f;
    [JsonInclude, JsonPropertyName("collisionDamping")] private float _collisionDamping = 0.85f;
    [JsonInclude, JsonPropertyName("collisionAngularDamping")] private float _collisionAngularDamping = 0.85f;
    [JsonInclude, JsonPropertyName("padding")] private float _padding = 20f;
    [JsonInclude, JsonPropertyName("_damping")] private float _damping = 1f;
    [JsonInclude, JsonPropertyName("_angularDamping")] private float _angularDamping = 1f;
    [JsonInclude, JsonPropertyName("_badColor")] private Color _badColor = Color.FromHex("#E8533F");
    [JsonInclude, JsonPropertyName("_goodColor")] private Color _goodColor = Color.FromHex("#8FE388");
    [JsonInclude, JsonPropertyName("_diceSize")] private Vector2 _diceSize = new(96f, 96f);
    [JsonInclude, JsonPropertyName("_delayBetweenSprites")] private float _delayBetweenSprites = 4f;

    /// <summary>Launch speed.</summary>
    [JsonIgnore]
    public float InitialSpeed { get => _initialSpeed; init => _initialSpeed = value; }

    /// <summary>The bound of the launch spin, either way.</summary>
    [JsonIgnore]
    public float InitialAngularSpeed { get => _initialAngularSpeed; init => _initialAngularSpeed = value; }

    /// <summary>Seconds after its launch over which a die's slowing-down grows to full strength.</summary>
    [JsonIgnore]
    public float StopTime { get => _stopTime; init => _stopTime = value; }

    /// <summary>Speed above which a hit rolls a new face (and knocks loudly).</summary>
    [JsonIgnore]
    public float MinVelocityToShuffleValue { get => _minVelocityToShuffleValue; init => _minVelocityToShuffleValue = value; }

    /// <summary>Speed above which a hit too weak to roll a face still knocks softly.</summary>
    [JsonIgnore]
    public float MinVelocityToSoftTouch { get => _minVelocityToSoftTouch; init => _minVelocityToSoftTouch = value; }

    /// <summary>Share of its speed a die keeps on a wall bounce.</summary>
    [JsonIgnore]
    public float BounceDamping { get => _bounceDamping; init => _bounceDamping = value; }

    /// <summary>Restitution of a hit between two dice: 1 loses nothing, 0 leaves them moving together.</summary>
    [JsonIgnore]
    public float CollisionDamping { get => _collisionDamping; init => _collisionDamping = value; }

    /// <summary>Share of its spin a die keeps after a hit with another.</summary>
    [JsonIgnore]
    public float CollisionAngularDamping { get => _collisionAngularDamping; init => _collisionAngularDamping = value; }

    /// <summary>Inset of the walls from the tray's rectangle on each side.</summary>
    [JsonIgnore]
    public float Padding { get => _padding; init => _padding = value; }

    /// <summary>Strength of the slowing-down of motion once it has fully grown (a share of the speed a second).</summary>
    [JsonIgnore]
    public float Damping { get => _damping; init => _damping = value; }

    /// <summary>The same for spin.</summary>
    [JsonIgnore]
    public float AngularDamping { get => _angularDamping; init => _angularDamping = value; }

    /// <summary>The colour of a die that counts negative; the score shows in it while below zero.</summary>
    [JsonIgnore]
    public Color BadColor { get => _badColor; init => _badColor = value; }

    /// <summary>The colour of a die that counts positive; the score shows in it from zero up.</summary>
    [JsonIgnore]
    public Color GoodColor { get => _goodColor; init => _goodColor = value; }

    /// <summary>A die's width and height.</summary>
    [JsonIgnore]
    public Vector2 DiceSize { get => _diceSize; init => _diceSize = value; }

    /// <summary>Frames each tumbling picture stays before a rolled face shows.</summary>
    [JsonIgnore]
    public float DelayBetweenSprites { get => _delayBetweenSprites; init => _delayBetweenSprites = value; }
}
