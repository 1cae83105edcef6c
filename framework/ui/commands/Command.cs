using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vorl;

/// <summary>Calls the view model's method that its path names.</summary>
public class Command : Component, IContextOperator
{
    private Delegate? command;
    private ContextNode? node;

    public string Path { get; set; } = "";

    /// <summary>Their current values are passed after the event's own arguments.</summary>
    public DataProvider?[] AdditionalArguments { get; set; } = [];

    public virtual void OnContextChanged() => node?.OnHierarchyChanged();

    /// <summary>Arguments that the method lacks get their defaults; those it has no room for are dropped.</summary>
    public void InvokeCommand(params object?[] args)
    {
        if (command is null) return;

        var arguments = Fit(args, command.Method.GetParameters());
        try { command.DynamicInvoke(arguments); }
        catch (TargetInvocationException thrown) { ExceptionDispatchInfo.Throw(thrown.InnerException ?? thrown); }
        catch (Exception error) when (error is ArgumentException or TargetParameterCountException) { ReportMisfit(arguments, error); }
    }

    protected override void OnCreated() => node = new ContextNode(ViewObject, Path);

    protected override void OnBeforeFirstFrame() => TakeCommand(node?.SetValueListener(TakeCommand));

    protected override void OnDestroyed() => node?.SetValueListener(null);

    private static object? DefaultOf(ParameterInfo parameter) =>
        parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null;

    private void TakeCommand(object? value) => command = value as Delegate;

    private object?[] Fit(object?[] eventArguments, ParameterInfo[] parameters)
    {
        var room = parameters.Length - AdditionalArguments.Length;
        object?[] given = [.. eventArguments.Take(room), .. AdditionalArguments.Select(provider => provider?.Value)];
        return [.. given, .. parameters.Skip(given.Length).Select(DefaultOf)];
    }

    private void ReportMisfit(object?[] arguments, Exception error)
    {
        var texts = string.Join(", ", arguments.Select(argument => TextFormat.Format("{0}", argument ?? "null")));
        Log.Error($"Couldn't invoke command '{Path}' with arguments: [{texts}]. (Exception: {error.Message})", this);
    }
}
