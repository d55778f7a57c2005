/*
 * Works out which types of a module one type depends on, reading compiled metadata and IL through
 * Mono.Cecil. Of collects raw references from the declaration, the member signatures, the method
 * bodies and the attributes, then DefinitionsIn unwraps each one and drops those defined outside
 * the module. The helpers are lazy queries that share no state. Nested types are not descended
 * into, so the code of a closure counts for the closure's own type and a caller has to ask about
 * that type as well.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace BabyDays.Game.Tests.Architecture;

/// <summary>
/// The types of its own assembly that a type names: in its declaration, its members' signatures,
/// its attributes and the code of its methods, generic arguments included.
/// </summary>
internal static class TypeUses
{
    /// <summary>
    /// The result can hold i_Type itself, since code touching its own members names it as their
    /// declaring type. For LowSignature the parameter type yields eHighKind, while the bool return
    /// type lies outside the module and is dropped.
    /// </summary>
    public static IEnumerable<TypeDefinition> Of(TypeDefinition i_Type) =>
        ReferencesOf(i_Type)
            .SelectMany(reference => DefinitionsIn(reference, i_Type.Module))
            .Distinct();

    /// <summary>
    /// HasBody is checked first because abstract and extern methods have no body to read.
    /// </summary>
    private static IEnumerable<TypeReference> ReferencesOf(TypeDefinition i_Type) =>
        DeclarationOf(i_Type)
            .Concat(i_Type.Fields.Select(field => field.FieldType))
            .Concat(i_Type.Properties.Select(property => property.PropertyType))
            .Concat(i_Type.Events.Select(@event => @event.EventType))
            .Concat(i_Type.Methods.SelectMany(SignatureOf))
            .Concat(i_Type.Methods.Where(method => method.HasBody).SelectMany(method => BodyOf(method.Body)))
            .Concat(AttributeHoldersOf(i_Type).SelectMany(holder => holder.CustomAttributes).SelectMany(AttributeOf));

    /// <summary>
    /// An interface has no base type; OfType drops that null.
    /// </summary>
    private static IEnumerable<TypeReference> DeclarationOf(TypeDefinition i_Type) =>
        new[] { i_Type.BaseType }.OfType<TypeReference>()
            .Concat(i_Type.Interfaces.Select(implementation => implementation.InterfaceType))
            .Concat(ConstraintsOf(i_Type.GenericParameters));

    /// <summary>
    /// Overrides lists the methods implemented explicitly, so their interface is found even when
    /// nothing else in the signature names it.
    /// </summary>
    private static IEnumerable<TypeReference> SignatureOf(MethodDefinition i_Method) =>
        new[] { i_Method.ReturnType }
            .Concat(i_Method.Parameters.Select(parameter => parameter.ParameterType))
            .Concat(ConstraintsOf(i_Method.GenericParameters))
            .Concat(i_Method.Overrides.Select(overridden => overridden.DeclaringType));

    private static IEnumerable<TypeReference> ConstraintsOf(IEnumerable<GenericParameter> i_Parameters) =>
        i_Parameters.SelectMany(parameter => parameter.Constraints).Select(constraint => constraint.ConstraintType);

    /// <summary>
    /// A finally handler has no catch type, and OfType drops the null.
    /// </summary>
    private static IEnumerable<TypeReference> BodyOf(MethodBody i_Body) =>
        i_Body.Instructions.SelectMany(instruction => OperandTypesOf(instruction.Operand))
            .Concat(i_Body.Variables.Select(variable => variable.VariableType))
            .Concat(i_Body.ExceptionHandlers.Select(handler => handler.CatchType).OfType<TypeReference>());

    /// <summary>
    /// The order of the cases matters: types and generic method instances are member references
    /// too, so the last case would take them and lose the type itself or the generic arguments. In
    /// HighCounter, the constructor call and the Size getter both give LowShelf.
    /// </summary>
    private static IEnumerable<TypeReference> OperandTypesOf(object? i_Operand) =>
        i_Operand switch
        {
            TypeReference type => [type],
            GenericInstanceMethod method => [method.DeclaringType, .. method.GenericArguments],
            MemberReference member => [member.DeclaringType],
            _ => [],
        };

    /// <summary>
    /// Attributes on a return value hang on MethodReturnType, not on the method, so both are
    /// listed.
    /// </summary>
    private static IEnumerable<ICustomAttributeProvider> AttributeHoldersOf(TypeDefinition i_Type) =>
        new ICustomAttributeProvider[] { i_Type }
            .Concat(i_Type.Fields)
            .Concat(i_Type.Properties)
            .Concat(i_Type.Events)
            .Concat(i_Type.Methods)
            .Concat(i_Type.Methods.Select(method => method.MethodReturnType))
            .Concat(i_Type.Methods.SelectMany(method => method.Parameters));

    /// <summary>
    /// Named arguments are reduced to their values so that they go through the same reading as the
    /// positional ones.
    /// </summary>
    private static IEnumerable<TypeReference> AttributeOf(CustomAttribute i_Attribute) =>
        new[] { i_Attribute.AttributeType }
            .Concat(i_Attribute.ConstructorArguments
                .Concat(i_Attribute.Fields.Concat(i_Attribute.Properties).Select(named => named.Argument))
                .SelectMany(ArgumentTypesOf));

    // An argument names its declared type (an enum, say) and, for typeof(...), the type it holds.
    private static IEnumerable<TypeReference> ArgumentTypesOf(CustomAttributeArgument i_Argument) =>
        i_Argument.Value is TypeReference type ? [i_Argument.Type, type] : [i_Argument.Type];

    // Arrays, by-refs and generic instances are looked through to the types they are made of.
    private static IEnumerable<TypeDefinition> DefinitionsIn(TypeReference i_Reference, ModuleDefinition i_Module) =>
        i_Reference switch
        {
            GenericInstanceType generic => DefinitionsIn(generic.ElementType, i_Module)
                .Concat(generic.GenericArguments.SelectMany(argument => DefinitionsIn(argument, i_Module))),
            TypeSpecification specification => DefinitionsIn(specification.ElementType, i_Module),
            TypeDefinition definition when definition.Module == i_Module => [definition],
            _ => [],
        };
}
