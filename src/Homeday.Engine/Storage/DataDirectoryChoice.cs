namespace Homeday.Engine.Storage;

/// <summary>The data folder chosen at start-up, how it was chosen, and a warning to log when the choice is a poor one.</summary>
/// <param name="Path">The absolute folder.</param>
/// <param name="Source">How it was chosen, for the start-up log line ("from --data-dir" ...).</param>
/// <param name="Warning">Null, or why the player should choose a folder themselves.</param>
public readonly record struct DataDirectoryChoice(string Path, string Source, string? Warning);
