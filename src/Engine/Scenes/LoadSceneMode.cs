namespace Engine.Scenes;

/// <summary>How a loaded scene joins the running ones.</summary>
public enum LoadSceneMode
{
    /// <summary>It replaces every loaded scene (the survivors stay).</summary>
    Single = 0,
    /// <summary>It is added beside the loaded scenes; the active scene stays active.</summary>
    Additive = 1,
}
