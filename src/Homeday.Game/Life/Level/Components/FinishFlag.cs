using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Components;

/// <summary>Shows the finish point's flag only while the finish is armed, so an unarmed one never misleads.</summary>
public sealed class FinishFlag : Component
{
    public FinishPointScript? finish;
    public SceneObject? flag;

    /// <summary>Called every frame: the flag follows the finish point's flag.</summary>
    protected override void OnFrame()
    {
        bool armed = finish != null && finish.canFinish;
        if (flag != null && flag.ActiveSelf != armed)
        {
            flag.SetActive(armed);
        }
    }
}
