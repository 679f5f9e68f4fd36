namespace Engine.Scenes;

/// <summary>
/// Marks a private field that scene and data files set by name. The loader writes it through
/// reflection before the component's <see cref="Component.OnCreated"/> runs.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class EditorFieldAttribute : Attribute
{
    /// <summary>The component cannot work without it: a file that leaves it empty fails to load.</summary>
    public bool Required { get; set; }
}
