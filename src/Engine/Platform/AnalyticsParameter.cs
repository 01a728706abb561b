using System.Globalization;

namespace Engine.Platform;

/// <summary>One named value of an analytics event: text, a whole number or a real number.</summary>
public readonly record struct AnalyticsParameter
{
    public string Name { get; }
    public object Value { get; }

    public AnalyticsParameter(string name, string value) { Name = name; Value = value; }
    public AnalyticsParameter(string name, long value) { Name = name; Value = value; }
    public AnalyticsParameter(string name, double value) { Name = name; Value = value; }

    public override string ToString() => Name + "=" + Convert.ToString(Value, CultureInfo.InvariantCulture);
}
