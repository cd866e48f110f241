using System.Net.Mail;

namespace Saltwake.Backend;

/// <summary>What the service accepts as an e-mail address and as a new password.</summary>
internal static class AccountRules
{
    /// <summary>Returns the address in the form that accounts are filed under.</summary>
    public static string CheckEmail(string email)
    {
        if (email.Length == 0) throw new ServiceException(ServiceError.MissingEmail, "The e-mail address is missing.");

        // The parser also takes "Name <address>", quoted oddities and hosts such as [10.0.0.1], which would steer
        // mail into the server's own network. Only a bare address at a named host may reach a mail header.
        var isPlainAddress = email.Length <= ServiceLimits.MaxEmailLength
            && !email.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || c == '"')
            && MailAddress.TryCreate(email, out var parsed)
            && parsed.Address == email
            && Uri.CheckHostName(parsed.Host) == UriHostNameType.Dns
            && parsed.Host.Trim('.').Contains('.');
        return isPlainAddress
            ? email.ToLowerInvariant()
            : throw new ServiceException(ServiceError.InvalidEmail, "The e-mail address is malformed.");
    }

    public static void CheckNewPassword(string password)
    {
        if (password.Length is < ServiceLimits.MinPasswordLength or > ServiceLimits.MaxPasswordLength)
        {
            throw new ServiceException(
                ServiceError.WeakPassword,
                $"A password has {ServiceLimits.MinPasswordLength} to {ServiceLimits.MaxPasswordLength} characters.");
        }
    }
}
