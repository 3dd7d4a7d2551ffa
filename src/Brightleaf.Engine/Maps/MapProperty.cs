namespace Brightleaf.Engine.Maps;

/// <summary>
/// One custom property as written: its name, its declared type ("string", "int",
/// "float", "bool", "color", "file", "object" or "class") and its value as text. A
/// class-typed property has an empty value; its members are not read.
/// </summary>
public readonly record struct MapProperty(string Name, string Type, string Value);
