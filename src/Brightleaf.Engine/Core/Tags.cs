namespace Brightleaf.Engine;

/// <summary>The tag an object carries when nobody gave it one.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
}
