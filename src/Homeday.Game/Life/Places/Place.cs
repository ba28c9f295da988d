namespace Homeday.Game.Life.Places;

/// <summary>The kinds of place a level is laid out in; each has its own palette and size.</summary>
public enum Place
{
    Home,
    Street,
    School,
    Supermarket,
    Office,
    Hotel,
}
