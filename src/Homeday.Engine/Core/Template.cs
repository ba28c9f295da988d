namespace Homeday.Engine.Core;

/// <summary>
/// A named factory of object trees. Cloning creates a root object with the template's name and lets
/// the factory add its components and children; nothing is copied by reflection.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    /// <summary>Makes a template whose clones are named name and built by build.</summary>
    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The name every clone takes.</summary>
    public string Name { get; }

    internal void Build(SceneObject root) => build(root);

    /// <inheritdoc />
    public override string ToString() => Name;
}
