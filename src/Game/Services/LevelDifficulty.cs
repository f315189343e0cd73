namespace Wheelhouse.Services;

/// <summary>Passed with every ad request and sent to analytics as its lower-case name.</summary>
public enum LevelDifficulty { Easy = 0, Normal = 1, Hard = 2 }
