using System.Text.Json.Serialization;
using Engine.Json;

namespace Engine.Tests.Json;

public enum Kind { First, Second }

/// <summary>One member of every kind a reply record holds, each initialised to something other than its default.</summary>
public class Sample
{
    public string? text = "initial";
    public int number = 7;
    public long big = 9;
    public double real = 1.5;
    public bool flag = true;
    public int? maybe = 3;
    public Kind kind = Kind.Second;
    public List<string>? names = ["x"];
    public Inner? inner = new() { id = 1, label = "one" };
    public List<Inner>? items = [];
    public Inner[]? array;
    public byte[]? blob;
    public string? Prop { get; set; } = "prop";
}

public class Inner
{
    public long id = -1;
    public string? label = "none";
}

public class Base
{
    public long id;
    public string? Name { get; set; }
}

/// <summary>Fields and properties interleaved, on top of inherited members.</summary>
public class Ordered : Base
{
    public string? first;
    public int Second { get; set; }
    public string Computed => "c";
    public string? third;
    public bool last;
}

/// <summary>A record that holds its own type, alone and in a list.</summary>
public class Node
{
    public string? name;
    public Node? next;
    public List<Node>? children;
}

public class Registered
{
    public int value = 5;
}

[JsonSerializable(typeof(Sample))]
[JsonSerializable(typeof(List<Sample>))]
[JsonSerializable(typeof(Ordered))]
[JsonSerializable(typeof(Node))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(List<string>))]
internal sealed partial class TestJsonContext : JsonSerializerContext;

[JsonSerializable(typeof(Registered))]
internal sealed partial class RegisteredJsonContext : JsonSerializerContext;

/// <summary>The two ways records get their metadata: reflection, or a source-generated context.</summary>
public static class Codecs
{
    public static readonly JsonCodec Reflection = new();
    public static readonly JsonCodec Generated = new(TestJsonContext.Default);

    public static readonly TheoryData<string> Names = new("reflection", "generated");

    public static JsonCodec Get(string name) => name == "generated" ? Generated : Reflection;

    /// <summary>Every codec with every mode, crossed with the given rows.</summary>
    public static TheoryData<string, JsonReadMode, T1, T2> Cross<T1, T2>(params (T1, T2)[] rows)
    {
        var data = new TheoryData<string, JsonReadMode, T1, T2>();
        foreach (var codec in new[] { "reflection", "generated" })
            foreach (var mode in new[] { JsonReadMode.NullsSkipped, JsonReadMode.NullsAssigned })
                foreach (var (a, b) in rows)
                    data.Add(codec, mode, a, b);
        return data;
    }
}
