using HorseSiege.Platform.Services;

namespace HorseSiege.Platform.Tests.Behavior.Services.Http;

/// <summary>A host, a real social server and the HTTP provider pointed at it, for each test.</summary>
public abstract class HttpSocialRig : IAsyncLifetime
{
    protected static readonly string[] Permissions = ["public_profile", "email", "user_friends"];

    private protected ServiceRig Rig { get; } = new();

    protected List<bool> Shown { get; } = new();

    private protected SocialServer Server { get; set; } = null!;

    protected HttpSocial Social { get; set; } = null!;

    public async Task InitializeAsync()
    {
        Server = await SocialServer.StartAsync();
        Social = new HttpSocial(Rig.Host, Server.Address, TimeSpan.FromSeconds(20));
    }

    public async Task DisposeAsync()
    {
        Social.Dispose();
        Rig.Dispose();
        await Server.DisposeAsync();
    }

    /// <summary>Waits for every reply to come in, then runs the frame that delivers them.</summary>
    protected async Task Settle()
    {
        await Social.WhenIdle().WaitAsync(TimeSpan.FromSeconds(60));
        Rig.Frame();
    }

    /// <summary>Starts the provider and logs in through its dialog as <paramref name="name"/>.</summary>
    protected async Task LogIn(string name = "Ann")
    {
        Social.Initialize(null, Shown.Add);
        await Settle();
        Social.LogInWithReadPermissions(Permissions);
        Rig.Frame();
        Rig.Retype(name);
        Rig.Click("SocialLoginOkButton");
        await Settle();
    }
}
