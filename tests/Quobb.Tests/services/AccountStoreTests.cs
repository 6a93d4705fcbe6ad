/*
 * Checks the transaction rules of AccountStore: the accounts object works only while its Transact
 * call runs, and work that throws stores nothing.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class AccountStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AccountsAreReadAndChangedOnlyInsideTheirTransaction()
    {
        using var store = new AccountStore(_folder.Path);
        // Hands the accounts object out of its transaction on purpose, to try it once the
        // transaction is over.
        var kept = store.Transact(accounts =>
        {
            accounts.Add(new Account { Id = "stored" });
            return accounts;
        });

        Assert.Throws<ObjectDisposedException>(() => kept.Add(new Account { Id = "lost" }));
        Assert.Throws<ObjectDisposedException>(() => kept.Find("stored"));
        Assert.Throws<ObjectDisposedException>(() => kept.Link("stored", "android", "uid"));
        // A new transaction finds the committed account, but neither the late account nor the late
        // link.
        Assert.Equal(
            ("stored", null, 0),
            store.Transact(accounts =>
                (accounts.Find("stored")?.Id, accounts.Find("lost"), accounts.CountLinks("stored"))
            )
        );
    }

    [Fact]
    public void WorkThatFailsLeavesNoTrace()
    {
        using var store = new AccountStore(_folder.Path);
        Assert.Throws<InvalidOperationException>(() =>
            store.Transact<bool>(accounts =>
            {
                accounts.Add(new Account { Id = "half" });
                accounts.Link("half", "android", "uid");
                throw new InvalidOperationException();
            })
        );

        // The account and its link were both written before the throw, so both must be rolled
        // back.
        Assert.Equal((null, 0), store.Transact(accounts => (accounts.Find("half"), accounts.CountLinks("half"))));
    }
}
