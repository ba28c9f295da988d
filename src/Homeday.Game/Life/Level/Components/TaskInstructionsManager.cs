using Homeday.Engine.Core;
using Homeday.Engine.Ui;

namespace Homeday.Game.Life.Level.Components;

/// <summary>Shows the level's title and the current task's instruction, and a word of praise once the list is done.</summary>
public sealed class TaskInstructionsManager : Component
{
    /// <summary>The praises, by index.</summary>
    public static readonly string[] Praises =
    {
        "Good job!!!",
        "Excellent!!!",
        "Perfect, you have done!",
        "Great Job.",
        "Wow, you have done.",
    };

    public string levelTitle_Instructions = string.Empty;
    public UiText? levelTitle_Text;
    public List<string> instructionsSet = new();
    public UiText? activeTask;
    public int taskNumber;
    public string statement = string.Empty;

    private readonly Random random = new();

    /// <summary>Called before the first frame: the first instruction and the title show.</summary>
    protected override void OnFirstFrame()
    {
        if (activeTask != null && taskNumber >= 0 && taskNumber < instructionsSet.Count)
        {
            activeTask.Text = instructionsSet[taskNumber];
        }

        if (levelTitle_Text != null)
        {
            levelTitle_Text.Text = levelTitle_Instructions;
        }
    }

    /// <summary>Called by the task flow as it advances: the next instruction, or a praise past the last.</summary>
    public void loadNextInstruction()
    {
        taskNumber++;
        string text = taskNumber < instructionsSet.Count
            ? instructionsSet[taskNumber]
            : GetRandomStatement(random.Next(Praises.Length));
        if (activeTask != null)
        {
            activeTask.Text = text;
        }
    }

    /// <summary>Called when the level is won: a praise replaces the instruction, whatever task the flow is on.</summary>
    public void ShowPraise()
    {
        if (activeTask != null)
        {
            activeTask.Text = GetRandomStatement(random.Next(Praises.Length));
        }
    }

    /// <summary>The praise with an index (kept in <see cref="statement"/>); an index out of range gives the first.</summary>
    public string GetRandomStatement(int index)
    {
        statement = Praises[index >= 0 && index < Praises.Length ? index : 0];
        return statement;
    }
}
