namespace Homeday.Game.Life.Level.Ui;

/// <summary>A short exchange between the mother and a guest.</summary>
public sealed record DialogueLine(int Level, string Guest, string Mother, string Reply);
