namespace Kerbside.Shell;

static class SingleInstance
{
    /// <summary>Keeps the first copy of a service for the whole run and destroys any later one. Returns the copy that stays.</summary>
    public static T KeepOnlyOne<T>(this T created, T? existing) where T : Behaviour
    {
        if (existing == null)
            created.Node.KeepAcrossScenes();
        else
            created.Node.Destroy();
        return existing ?? created;
    }
}
