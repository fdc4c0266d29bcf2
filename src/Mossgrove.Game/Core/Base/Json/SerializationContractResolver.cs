/*
 * Extends Json.NET's contract building in two steps: GetSerializableMembers adds the marked
 * non-public fields to the default members, and CreateProperty then makes each marked member
 * readable and writable.
 */
using System.Reflection;
using Mossgrove.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Mossgrove.Core;

/// <summary>Writes fields marked <see cref="StoredAttribute"/> like public ones, so authored private state travels too.</summary>
public class SerializationContractResolver : DefaultContractResolver
{
    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = base.GetSerializableMembers(objectType);
        // Reflection on a derived type does not return private fields of its base classes, so each
        // level is asked for its own.
        for (var type = objectType; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(StoredAttribute), true) && !members.Contains(field))
                    members.Add(field);
            }
        }
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member.IsDefined(typeof(StoredAttribute), true))
        {
            // Json.NET treats a non-public field as neither readable nor writable by default, so
            // listing it alone would not carry its value.
            property.Readable = true;
            property.Writable = true;
            property.ShouldSerialize ??= _ => true;
        }
        return property;
    }
}
