using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorzel.Backend;

/// <summary>
/// Where the game sends a player who wants more premium currency. This backend sells nothing, and its page says so; it
/// shows nothing of the address that it was opened with.
/// </summary>
public static class PaymentPage
{
    public const string Page = "payment/tev.html";

    public const string Text = """
        <!doctype html>
        <html lang="en">
        <head><meta charset="utf-8"><title>Premium currency</title></head>
        <body style="background:#15191e;color:#e8e4da;font-family:sans-serif;max-width:36em;margin:4em auto;line-height:1.5">
        <h1 style="color:#e8a838">No payments here</h1>
        <p>This server takes no payments, and nothing can be bought on this page. Every account starts with its own
        premium currency, and the market moves it between players.</p>
        <p>If you need more, ask whoever runs this server.</p>
        </body>
        </html>
        """;

    public static void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet("/" + Page, () => Results.Text(Text, "text/html; charset=utf-8"));
}
