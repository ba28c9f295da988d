namespace Homeday.Game.Scenes.GamePlay.Ui;

/// <summary>A short exchange between the mother and a guest.</summary>
public sealed record DialogueLine(int Level, string Guest, string Mother, string Reply);
