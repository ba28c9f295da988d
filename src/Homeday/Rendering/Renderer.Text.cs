/*
 * Keeps one laid-out text block per component: BlockFor finds or makes it and stamps it with the
 * current frame, and SweepTextBlocks drops those whose stamp has grown too old.
 */
using Homeday.Engine.Core;

namespace Homeday.Rendering;

/// <summary>The laid-out text of each text element, kept between frames and dropped when unused.</summary>
internal sealed partial class Renderer
{
    private const int TextSweepEvery = 300;

    private readonly Dictionary<Component, TextBlock> blocks = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> staleBlocks = new();

    private TextBlock BlockFor(Component owner)
    {
        if (!blocks.TryGetValue(owner, out var block))
        {
            block = new TextBlock();
            blocks[owner] = block;
        }

        block.LastUsed = frame;
        return block;
    }

    private void SweepTextBlocks()
    {
        if (frame % TextSweepEvery != 0)
        {
            return;
        }

        foreach (var kv in blocks)
        {
            // A block goes 301 to 600 frames after its last use: one last used at frame 299 goes
            // at 600, one used at 300 stays until 900.
            if (frame - kv.Value.LastUsed > TextSweepEvery)
            {
                staleBlocks.Add(kv.Key);
            }
        }

        for (int i = 0; i < staleBlocks.Count; i++)
        {
            blocks.Remove(staleBlocks[i]);
        }

        staleBlocks.Clear();
    }
}
