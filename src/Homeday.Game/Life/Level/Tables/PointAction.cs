namespace Homeday.Game.Life.Level.Tables;

/// <summary>A step of a task point's row: what to do, with the carried slot or the animation, trigger or log text it needs.</summary>
public readonly record struct PointAction(PointDo Do, int Slot = 0, string? Text = null)
{
    /// <summary>Whether the step shows or hides a carried slot.</summary>
    public bool IsCarried => Do is PointDo.CarriedOn or PointDo.CarriedOff or PointDo.FoundCarriedOn or PointDo.FoundCarriedOff;

    /// <summary>Whether a carried step shows its slot.</summary>
    public bool Shows => Do is PointDo.CarriedOn or PointDo.FoundCarriedOn;
}
