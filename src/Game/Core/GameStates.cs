namespace Wheelhouse.Core;

/// <summary>The play state of a level as the game manager sees it.</summary>
public enum GameStates
{
    Start = 0,
    Run = 1,
    End = 2,
    Lose = 3,
    Revive = 4,
}
