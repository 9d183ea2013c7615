namespace Systems.Audio;

/// <summary>One layer of a music piece: which layer it plays on, and its looped clip with the layer's volume.</summary>
public readonly record struct MusicLayerData(MusicLayerType Type, AudioData AudioData);
