namespace Umbrafell.Art.Audio;

/// <summary>What the hero walks on, for the footsteps.</summary>
public enum Ground { Grass, Sand, Stone, Snow, Ash }
