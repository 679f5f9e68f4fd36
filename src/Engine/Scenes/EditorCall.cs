using System.Reflection;

namespace Engine.Scenes;

/// <summary>One editor-wired call: a target (component or object), a public operation and an optional constant argument.</summary>
public sealed class EditorCall
{
    public EditorCall(object target, MethodInfo method, bool hasArgument, object? argument)
    {
        Target = target;
        Method = method;
        HasArgument = hasArgument;
        Argument = argument;
    }

    public object Target { get; }

    public MethodInfo Method { get; }

    public bool HasArgument { get; }

    public object? Argument { get; }

    /// <summary>Runs the call; a call whose target was destroyed is skipped.</summary>
    public void Invoke(object? dynamicValue = null, bool hasDynamicValue = false)
    {
        if (Target is Component { IsDestroyed: true } or SceneObject { IsDestroyed: true })
        {
            return;
        }

        var parameters = Method.GetParameters();
        object?[] args = parameters.Length == 0 ? [] : [HasArgument ? Argument : hasDynamicValue ? dynamicValue : null];
        try
        {
            Method.Invoke(Target, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }

    public override string ToString() => $"{Target}.{Method.Name}";
}
