namespace LostEmperor.Desktop.Tests.Window;

/// <summary>A test of the real program in a window: the shared X server and a fresh work folder of its own, deleted afterwards.</summary>
public abstract class WindowTest : IDisposable
{
    protected readonly XServer X;
    protected readonly string Work;

    protected WindowTest(XServer x, string workPrefix)
    {
        X = x;
        Work = Directory.CreateTempSubdirectory(workPrefix).FullName;
    }

    public void Dispose()
    {
        CleanUp();
        Directory.Delete(Work, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>What a test leaves besides its work folder (a mount, an installed package), undone first.</summary>
    protected virtual void CleanUp()
    {
    }
}
