/*
 * Keeps each document as one JSON row under its collection and id. Reading and writing both call
 * Authorise inside the transaction that touches the row, so the sign-in cannot end between the
 * check and the access.
 */
namespace Saltwake.Backend;

/// <summary>The documents, each open to its own account only.</summary>
internal sealed class DocumentStore(ServiceDatabase database)
{
    public Dictionary<string, byte[]> Read(string token, DocumentPath path)
    {
        var json = database.Transact(sql =>
        {
            Authorise(sql, token, path);
            return sql.Text($"SELECT fields FROM documents WHERE collection = {path.Collection} AND id = {path.Id}");
        });
        // A document never written reads as an empty dictionary, not as an error.
        return json is null ? [] : ServiceJson.Read<Dictionary<string, byte[]>>(json);
    }

    public void Write(string token, DocumentPath path, Dictionary<string, byte[]> fields)
    {
        // Must come before the sum, which takes each value's length.
        if (fields.ContainsValue(null!)) throw new ServiceException(ServiceError.InvalidRequest, "A field is null.");
        // Counts key characters plus raw value bytes, before JSON encoding: key "slot" with 10
        // bytes counts 14.
        if (fields.Sum(field => (long)field.Key.Length + field.Value.Length) > ServiceLimits.MaxDocumentBytes)
            throw new ServiceException(ServiceError.TooLarge, "The document is too large.");

        var json = ServiceJson.Write(fields);
        database.Transact(sql =>
        {
            Authorise(sql, token, path);
            // Replaces the whole row, so a stored field missing from the new fields is lost.
            sql.Execute($"INSERT OR REPLACE INTO documents VALUES ({path.Collection}, {path.Id}, {json})");
        });
    }

    private static void Authorise(SqlTransaction sql, string token, DocumentPath path)
    {
        // The document's id must equal the id of the token's account, and game saves are the one
        // collection let through.
        if (AccountStore.Authenticate(sql, token) != path.Id || path.Collection != DocumentPath.GameSaves)
            throw new ServiceException(ServiceError.Forbidden, "This document belongs to someone else.");
    }
}
