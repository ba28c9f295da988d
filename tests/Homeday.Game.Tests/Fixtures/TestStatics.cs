namespace Homeday.Game.Tests.Fixtures;

/// <summary>Clears the class-wide instances the game's components keep, so each test starts fresh.</summary>
public static class TestStatics
{
    /// <summary>Every reset the game's subsystems need; each subsystem adds its own line.</summary>
    public static void Reset()
    {
        Homeday.Game.GameStatics.Reset();
    }
}
