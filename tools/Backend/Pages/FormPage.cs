using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorzel.Backend;

/// <summary>
/// A page that takes a form and answers in plain text: "Success", perhaps with fields after '|', or a sentence that the
/// game shows the player as it is.
/// </summary>
public static class FormPage
{
    public const string PlainText = "text/plain; charset=utf-8";

    public static void MapForm(
        this IEndpointRouteBuilder routes,
        string page,
        Func<IFormCollection, BackendServices, string> answer
    ) => routes.MapForm(page, (form, _, backend) => answer(form, backend));

    /// <summary>A page that also reads the request's headers or writes the answer's.</summary>
    public static void MapForm(
        this IEndpointRouteBuilder routes,
        string page,
        Func<IFormCollection, HttpContext, BackendServices, string> answer
    ) =>
        routes.MapPost(
            "/" + page,
            async (HttpContext context, BackendServices backend) =>
                context.Request.HasFormContentType
                    ? Results.Text(answer(await context.Request.ReadFormAsync(), context, backend), PlainText)
                    : Results.Text("The request is no form.", PlainText, statusCode: StatusCodes.Status400BadRequest)
        );

    /// <summary>A field of the form; empty when it is missing.</summary>
    public static string Field(this IFormCollection form, string name) => form[name].ToString();

    public static string Success(params object[] fields) => string.Join('|', ["Success", .. fields]);
}
