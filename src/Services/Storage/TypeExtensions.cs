namespace Velmora.Services.Storage;

public static class TypeExtensions
{
    /// <summary>Whether the type, one of its bases or one of its interfaces is a form of the generic definition.</summary>
    public static bool IsAssignableToGenericType(this Type? givenType, Type genericType)
    {
        bool IsForm(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == genericType;

        return givenType != null
            && (IsForm(givenType) || givenType.GetInterfaces().Any(IsForm)
                || givenType.BaseType.IsAssignableToGenericType(genericType));
    }
}
