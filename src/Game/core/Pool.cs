namespace Ostrel;

/// <summary>One ring of the effect pool: a template, the tag callers ask for, and how many copies exist.</summary>
public sealed class Pool
{
    /// <summary>Name of the registered template the copies are built from.</summary>
    public string prefab = "";
    public string tag = "";
    public int exampleSize;
}
