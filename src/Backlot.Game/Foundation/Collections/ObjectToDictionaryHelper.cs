/*
 * Reflects over an object's public instance fields and then its readable, unindexed properties,
 * and collects them in a new dictionary that leaves out members whose value is null.
 */
using System.Reflection;

namespace Backlot.Game;

/// <summary>Lists an object's public fields and properties by name.</summary>
public static class ObjectToDictionaryHelper
{
    private const BindingFlags kMembers = BindingFlags.Instance | BindingFlags.Public;

    public static Dictionary<string, object> ToDictionary(object? source)
    {
        if (source is null)
        {
            throw new ArgumentNullException(
                nameof(source), "Unable to convert object to a dictionary. The source object is null.");
        }

        // Both queries are lazy: getters run inside the loop below, and one that throws ends the
        // conversion there.
        var fields = source.GetType().GetFields(kMembers).Select(field => (field.Name, field.GetValue(source)));
        var properties = source.GetType().GetProperties(kMembers)
            .Where(property => property.CanRead && property.GetIndexParameters().Length == 0)
            .Select(property => (property.Name, property.GetValue(source)));
        Dictionary<string, object> members = [];
        foreach (var (name, value) in fields.Concat(properties))
        {
            // Add throws on a repeated name, as when a derived class hides a public base field
            // with a field of its own.
            if (value is not null)
                members.Add(name, value);
        }

        return members;
    }
}
