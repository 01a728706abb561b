using System.Reflection;
using System.Text.Json;

namespace Engine.Json;

/// <summary>A member as the metadata names it, the field or property behind it, and the metadata's own setter.</summary>
internal sealed record PlannedMember(string Name, MemberInfo Member, Type Type, Action<object, object?> Set);

internal sealed record RecordPlan(List<PlannedMember> Members);

/// <summary>Sets the member at an index from the value under the reader (never a null token).</summary>
internal delegate void MemberSwitch<in T>(T record, ref Utf8JsonReader reader, int member);
