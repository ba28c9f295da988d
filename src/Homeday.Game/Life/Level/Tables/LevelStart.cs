namespace Homeday.Game.Life.Level.Tables;

/// <summary>How one level starts: its countdown and what the finish point does.</summary>
/// <param name="Level">The level index, 0 to 23.</param>
/// <param name="Seconds">The countdown the level starts with.</param>
/// <param name="Finish">Whether the start arms, disarms or leaves alone the finish point.</param>
/// <param name="BindChildren">Whether the boy and the girl are the layout's first and second child.</param>
/// <param name="CarOff">Whether the drivable car is switched off at the start.</param>
public readonly record struct LevelStart(int Level, int Seconds, FinishArming Finish, bool BindChildren, bool CarOff);
