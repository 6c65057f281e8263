using System.Text.Json.Nodes;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Updrop.StandIns;

/// <summary>Signs and checks the JSON web tokens that name an account.</summary>
sealed class AccessTokens(byte[] signingKey, TimeProvider calendar, TimeSpan lifetime)
{
    readonly JsonWebTokenHandler handler = new();

    // The library's cache of signers would outlive the back end.
    readonly SymmetricSecurityKey key = new(signingKey) { CryptoProviderFactory = new() { CacheSignatureProviders = false } };

    public string Issue(string accountId)
    {
        var payload = new JsonObject { ["sub"] = accountId, ["exp"] = (calendar.GetUtcNow() + lifetime).ToUnixTimeSeconds() };
        return handler.CreateToken(payload.ToJsonString(), new SigningCredentials(key, SecurityAlgorithms.HmacSha256));
    }

    /// <summary>Null for a token that is missing, forged or expired.</summary>
    public async Task<string?> AccountIdAsync(string token)
    {
        var checkedToken = await handler.ValidateTokenAsync(token, new TokenValidationParameters
        {
            IssuerSigningKey = key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            ValidateIssuer = false,
            ValidateAudience = false,
            // The client counts a token as good through the whole of its last second.
            LifetimeValidator = (_, expires, _, _) => calendar.GetUtcNow().UtcDateTime < expires?.AddSeconds(1),
        });
        return checkedToken is { IsValid: true, SecurityToken: JsonWebToken valid } ? valid.Subject : null;
    }
}
