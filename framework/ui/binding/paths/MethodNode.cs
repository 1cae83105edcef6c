using System.Linq.Expressions;
using System.Reflection;

namespace Vorl;

/// <summary>A public method, whose value is a <see cref="Delegate"/> bound to the object.</summary>
internal sealed class MethodNode(MethodInfo method) : NodeTypeInfo(ActionTypeOf(method))
{
    public override object? GetValue(object obj) => ReflectionUtils.CreateDelegate(Type, obj, method);

    private static Type ActionTypeOf(MethodInfo method) => method.ReturnType == typeof(void)
        ? Expression.GetActionType([.. method.GetParameters().Select(parameter => parameter.ParameterType)])
        : throw new ArgumentException($"Method '{method.Name}' of {method.DeclaringType} returns a value and cannot be bound.");
}
