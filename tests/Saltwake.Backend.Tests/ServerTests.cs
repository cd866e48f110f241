using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Saltwake.Server;

namespace Saltwake.Backend.Tests;

public sealed class ServerTests : ServiceContractTests, IAsyncLifetime
{
    private readonly HttpClient browser = new();
    private WebApplication server = null!;
    private HttpService service = null!;

    protected override IOnlineService Service => service;

    public async Task InitializeAsync()
    {
        server = ServerHost.Build(Folder, "http://127.0.0.1:0");
        await server.StartAsync();
        browser.BaseAddress = new Uri(server.Urls.Single());
        service = new HttpService(browser.BaseAddress);
    }

    public async Task DisposeAsync()
    {
        browser.Dispose();
        service.Dispose();
        await server.DisposeAsync();
    }

    [Theory]
    [InlineData("http://localhost:80", true)]
    [InlineData("http://[::1]:80", true)]
    [InlineData("https://example.com", true)]
    [InlineData("http://example.com", false)]
    [InlineData("http://localhost@example.com", false)]
    [InlineData("file:///tmp", false)]
    public void PlainHttpIsForThisMachineOnly(string address, bool accepted) =>
        Assert.Equal(accepted, Record.Exception(() => new HttpService(new Uri(address)).Dispose()) is null);

    // Else one subscriber of IPv6, with a block of addresses of its own, could take a new one for every costly call.
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7")]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7")]
    [InlineData("2001:db8:1:2:3:4:5:6", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:2:ffff::1", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::")]
    [InlineData("::1", "::")]
    public void CostlyCallsAreCountedByAddressAndIPv6ByTheBlockOfOneSubscriber(string address, string group) =>
        Assert.Equal(IPAddress.Parse(group), Callers.GroupOf(IPAddress.Parse(address)));

    [Fact]
    public async Task MalformedRequestsAreTheCallersFault()
    {
        string[] routes =
        [
            ServiceRoutes.Events, ServiceRoutes.SignUp, ServiceRoutes.SignIn, ServiceRoutes.SendPasswordReset,
            ServiceRoutes.DisplayName, ServiceRoutes.ReadDocument, ServiceRoutes.WriteDocument, ServiceRoutes.ResetForm,
        ];
        string[] bodies =
        [
            "", "null", "{", "{}", "[null]", "\"\\ud800\"",
            """{"email": null, "password": 1, "path": {"collection": "a", "id": "b"}, "fields": {"a": null}}""",
            """[{"name": "A", "parameters": {"a": []}}]""", """[{"name": "A", "parameters": {"\ud800": 1}}]""",
        ];

        foreach (var route in routes)
        {
            foreach (var body in bodies)
            {
                var answer = await browser.PostAsync(route, new StringContent(body, Encoding.UTF8, "application/json"));
                Assert.True((int)answer.StatusCode / 100 == 4, $"{route} answered {answer.StatusCode} to {body}");
            }
        }
    }

    [Theory]
    [InlineData(ServiceRoutes.SignIn, "application/json; charset=klingon")]
    [InlineData(ServiceRoutes.ResetForm, "application/x-www-form-urlencoded; charset=utf-7")]
    public async Task AnUnknownCharsetIsTheCallersFault(string route, string type)
    {
        using var body = new StringContent("{}", MediaTypeHeaderValue.Parse(type));

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, (await browser.PostAsync(route, body)).StatusCode);
    }

    // Both are allowed by HTTP: a scheme's name in any case, and a parameter's value in quotes.
    [Theory]
    [InlineData("Bearer", "application/json; charset=utf-8")]
    [InlineData("bearer", "application/json; charset=\"utf-8\"")]
    [InlineData("BEARER", "application/json; charset=\"UTF-8\"")]
    public async Task AnyCaseOfTheSchemeAndAQuotedCharsetAreUnderstood(string scheme, string type)
    {
        var signIn = await service.SignUpAsync(new Credentials("case@example.com", "a long password"));
        using var request = new HttpRequestMessage(HttpMethod.Post, ServiceRoutes.DisplayName)
        {
            Content = new StringContent("\"Mariner\"", MediaTypeHeaderValue.Parse(type)),
        };
        request.Headers.TryAddWithoutValidation("Authorization", $"{scheme} {signIn.Token}");

        var answer = await browser.SendAsync(request);

        Assert.True(answer.IsSuccessStatusCode, $"{scheme}, {type}: {answer.StatusCode}");
        Assert.Equal("Mariner", (await service.SignInAsync(new("case@example.com", "a long password"))).Account.DisplayName);
    }

    [Fact]
    public async Task AnOversizedRequestIsTurnedAway()
    {
        var body = $"[{new string(' ', ServiceLimits.MaxRequestBytes)}]";
        browser.DefaultRequestHeaders.ExpectContinue = true;

        var answer = await browser.PostAsync(ServiceRoutes.Events, new StringContent(body, null, "application/json"));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
    }

    // Anyone may log events, so the longest of them must not pile up as far as the number of events kept allows.
    [Fact]
    public async Task TheLongestEventsTakeABoundedPartOfTheDisk()
    {
        const long budget = 128L * 1024 * 1024;
        const int sent = 1000;
        var text = new string('x', ServiceLimits.MaxEventLength - """{"Text":""}""".Length);
        var longest = new AnalyticsEvent("Long", new() { { "Text", text } });
        var batch = Enumerable.Repeat(longest, ServiceLimits.MaxEventsPerCall).ToList();
        await service.LogEventsAsync(batch);
        var size = (long)Query("SELECT octet_length(name) + octet_length(parameters) FROM events LIMIT 1")!;
        // More than is kept, in one statement where the client would take seconds.
        Query($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {budget / size + 2 * sent})
            INSERT INTO events (name, parameters)
                SELECT 'Long', parameters FROM (SELECT parameters FROM events LIMIT 1), n
            """);

        for (var events = 0; events < sent; events += batch.Count) await service.LogEventsAsync(batch);

        // Sizes are added up now and then, not at every call, so what came since may lie beyond.
        var kept = (long)Query("SELECT sum(octet_length(name) + octet_length(parameters)) FROM events")!;
        Assert.InRange(kept, budget - size, budget + sent * size);
    }

    // The game reads the refusal from the body; the status is for proxies, logs and scripts that read no further.
    [Fact]
    public async Task RefusalsCarryTheHttpStatusOfTheirKind()
    {
        await service.SignUpAsync(Anne);
        (string Route, object Body, HttpStatusCode Status)[] cases =
        [
            (ServiceRoutes.SignUp, Anne, HttpStatusCode.Conflict),
            (ServiceRoutes.SignIn, Anne with { Password = Bart.Password }, HttpStatusCode.Unauthorized),
            (ServiceRoutes.DisplayName, "Mariner", HttpStatusCode.Unauthorized),
            (ServiceRoutes.SignUp, Bart with { Password = "short" }, HttpStatusCode.BadRequest),
        ];

        foreach (var (route, body, status) in cases)
        {
            using var content = new StringContent(ServiceJson.Write(body), Encoding.UTF8, "application/json");
            Assert.Equal(status, (await browser.PostAsync(route, content)).StatusCode);
        }
    }

    [Fact]
    public async Task TheMailedLinkLeadsToAFormThatSetsANewPassword()
    {
        await service.SignUpAsync(Anne);
        await service.SendPasswordResetAsync(Anne.Email);
        var link = TakeResetLink();
        Assert.Contains($"value=\"{TokenOf(link)}\"", await browser.GetStringAsync(link));

        Assert.Equal(HttpStatusCode.BadRequest, await Submit(link, "short"));
        Assert.Equal(HttpStatusCode.OK, await Submit(link, Bart.Password));
        Assert.Equal(HttpStatusCode.BadRequest, await Submit(link, Anne.Password));

        await service.SignInAsync(Anne with { Password = Bart.Password });
        Assert.DoesNotContain("<script>", await browser.GetStringAsync($"{ServiceRoutes.ResetForm}?token=\"><script>"));
    }

    private async Task<HttpStatusCode> Submit(Uri link, string password)
    {
        using var form = new FormUrlEncodedContent([new("token", TokenOf(link)), new("password", password)]);
        return (await browser.PostAsync(link, form)).StatusCode;
    }
}
