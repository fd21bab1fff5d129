/*
 * Checks a settings store laid over another one: from Hold until Drop, writes and deletions show
 * only through the upper store, and after Drop they reach the store beneath again.
 */
using Gubbo.Engine.Platform;

namespace Gubbo.Engine.Tests.Platform;

public class SandboxSettingsStoreTests
{
    [Fact]
    public void HeldWritesAreReadBackButNeverReachTheStoreBeneath()
    {
        var beneath = new MemorySettingsStore();
        beneath.SetInt("Coins", 5);
        beneath.SetString("Name", "Gubbo");
        beneath.Commit();
        var store = new SandboxSettingsStore(beneath);

        store.Hold();
        store.SetInt("Coins", 50);
        store.SetFloat("Speed", 4.4f);
        store.DeleteKey("Name");
        // While writes are held, even a commit leaves the store beneath unchanged and not dirty.
        store.Commit();
        Assert.Equal((50, 4.4f, "", false, true), (store.GetInt("Coins"), store.GetFloat("Speed"), store.GetString("Name"), store.HasKey("Name"), store.HasKey("Speed")));
        Assert.Equal((5, "Gubbo", false, false), (beneath.GetInt("Coins"), beneath.GetString("Name"), beneath.HasKey("Speed"), beneath.IsDirty));

        store.Drop();
        // Dropping also undoes the held deletion, so Name can be read again.
        Assert.Equal((5, "Gubbo", false), (store.GetInt("Coins"), store.GetString("Name"), store.HasKey("Speed")));
        store.SetInt("Coins", 6);
        store.Commit();
        Assert.Equal((6, false), (beneath.GetInt("Coins"), beneath.IsDirty));
    }
}
