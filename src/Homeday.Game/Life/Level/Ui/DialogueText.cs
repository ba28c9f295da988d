using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Services;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>Fills a speech bubble's name and line for the stored level when the scene is built.</summary>
public sealed class DialogueText : Component
{
    /// <summary>Whether this is the guest's bubble (the answer) rather than the mother's.</summary>
    public bool guest;

    /// <summary>The speaker's name.</summary>
    public UiText? speaker;

    /// <summary>The line spoken.</summary>
    public UiText? line;

    /// <summary>Called when created: picks the stored level's exchange.</summary>
    protected override void OnCreated()
    {
        var exchange = DialogueLines.For(Components.LevelRun.Of(World).Level);
        if (speaker != null)
        {
            speaker.Text = guest ? exchange.Guest : "Mum";
        }

        if (line != null)
        {
            line.Text = guest ? exchange.Reply : exchange.Mother;
        }
    }
}
