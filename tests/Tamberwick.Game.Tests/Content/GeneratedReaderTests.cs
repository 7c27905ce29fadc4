/*
 * Guards the content classes against a trap of generated JSON readers by walking through their
 * metadata. The test finds the serializer contexts in two assemblies, takes the types that each
 * declares as roots, and follows properties, elements and keys down to every type it can reach.
 * Members does the walking and yields the properties, from which the test picks the faulty ones.
 */
using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Chests;

namespace Tamberwick.Game.Tests.Content;

public sealed class GeneratedReaderTests
{
    // A generated reader builds an object with all its init-only members at once, so one that a file leaves out
    // would be zero rather than its default: a sound without its gain, a chest without its units.
    [Fact]
    public void No_member_that_a_file_may_leave_out_is_init_only()
    {
        var contexts = new[] { typeof(GameContent).Assembly, typeof(ContentFolder).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(JsonSerializerContext)))
            .ToList();
        // An empty search would let the test pass without having looked at anything.
        Assert.NotEmpty(contexts);

        // One set serves all contexts, so a type is visited once and types that refer to each
        // other do not recurse forever.
        var seen = new HashSet<Type>();
        var initOnly = contexts
            .SelectMany(context => RootsOf(context).SelectMany(root => Members(Default(context), root, seen)))
            .Where(member => member.AssociatedParameter is { IsMemberInitializer: true } && !member.IsRequired)
            .Select(member => $"{member.DeclaringType.Name}.{member.Name}");

        // The query runs only here, and this is what fills the set, so the next check has to come
        // after it. That check proves that the walk got as far as the chests.
        Assert.Empty(initOnly);
        Assert.Contains(typeof(ChestFile), seen);
    }

    private static JsonSerializerContext Default(Type context) =>
        (JsonSerializerContext)context.GetProperty("Default", BindingFlags.Public | BindingFlags.Static)!
            .GetValue(null)!;

    private static IEnumerable<Type> RootsOf(Type context) =>
        context.GetCustomAttributesData()
            .Where(attribute => attribute.AttributeType == typeof(JsonSerializableAttribute))
            .Select(attribute => (Type)attribute.ConstructorArguments[0].Value!);

    private static IEnumerable<JsonPropertyInfo> Members(JsonSerializerContext context, Type type, HashSet<Type> seen)
    {
        // A type without metadata in this context ends its branch.
        if (!seen.Add(type) || context.GetTypeInfo(type) is not { } info)
            yield break;

        var members = info.Kind == JsonTypeInfoKind.Object ? info.Properties : [];
        Type[] inner = info.Kind switch
        {
            JsonTypeInfoKind.Object => [.. members.Select(member => member.PropertyType)],
            JsonTypeInfoKind.Enumerable => [info.ElementType!],
            JsonTypeInfoKind.Dictionary => [info.KeyType!, info.ElementType!],
            _ => [],
        };
        foreach (var member in members.Concat(inner.SelectMany(next => Members(context, next, seen))))
            yield return member;
    }
}
