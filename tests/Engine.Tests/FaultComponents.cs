using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests;

/// <summary>Cannot even be constructed, as a component with a broken field initialiser would.</summary>
internal sealed class Unbuildable : Component
{
    public Unbuildable() => throw new InvalidOperationException("no parts");
}

/// <summary>Runs a sequence that counts its steps and throws at the step it is told.</summary>
internal sealed class Faulty : Component
{
    public int Steps { get; private set; }

    public Sequence Run(int throwAt) => StartSequence(Counting(throwAt));

    private IEnumerator Counting(int throwAt)
    {
        while (true)
        {
            Steps++;
            if (Steps == throwAt)
            {
                throw new InvalidOperationException("step " + Steps);
            }

            yield return null;
        }
    }
}

/// <summary>Throws in every frame, as a component stuck on bad state would.</summary>
internal sealed class Stuck : Component
{
    protected internal override void Update() => throw new InvalidOperationException("stuck");
}

/// <summary>Needs its target; the file must give it.</summary>
internal sealed class Needy : Component
{
    [EditorField(Required = true)]
    private SceneObject target = null!;

    [EditorField]
    private string label = string.Empty;

    public SceneObject Target => target;

    public string Label => label;
}
