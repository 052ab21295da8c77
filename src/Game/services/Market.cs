/// <summary>The store a build serves.</summary>
public enum Market
{
    GooglePlay = 0,
    Amazon = 1,
    AppStore = 2,
}
