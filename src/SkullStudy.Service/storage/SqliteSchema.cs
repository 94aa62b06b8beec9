namespace SkullStudy.Service;

/// <summary>
/// The schema as an ordered list of migrations. A database records the number it has reached in
/// schema_version; start-up applies the rest, each in its own transaction. Never edit a shipped step: add one.
/// </summary>
internal static class SqliteSchema
{
    public static readonly string[] Migrations =
    [
        """
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY,
            user_name TEXT NOT NULL,
            user_key TEXT NOT NULL UNIQUE,
            password_hash TEXT NOT NULL,
            is_admin INTEGER NOT NULL DEFAULT 0,
            email TEXT NOT NULL DEFAULT '',
            first_name TEXT NOT NULL DEFAULT '',
            last_name TEXT NOT NULL DEFAULT '',
            graduation_year TEXT NOT NULL DEFAULT '',
            nickname TEXT,
            nickname_key TEXT UNIQUE,
            sound_volume REAL NOT NULL DEFAULT 0.5,
            created_at TEXT NOT NULL
        );
        CREATE TABLE sessions (
            token_hash TEXT PRIMARY KEY,
            account_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            created_at INTEGER NOT NULL,
            expires_at INTEGER NOT NULL
        );
        CREATE INDEX sessions_expiry ON sessions(expires_at);
        CREATE TABLE session_history (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            account_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            logged_in TEXT NOT NULL DEFAULT '',
            logged_out TEXT NOT NULL DEFAULT '',
            browser_info TEXT NOT NULL DEFAULT '',
            version TEXT NOT NULL DEFAULT '',
            platform TEXT NOT NULL DEFAULT ''
        );
        CREATE TABLE bank_versions (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            version_number REAL NOT NULL,
            uploaded_by TEXT NOT NULL,
            uploaded_at TEXT NOT NULL,
            sha256 TEXT NOT NULL,
            content BLOB NOT NULL
        );
        """,
        """
        CREATE TABLE quiz_runs (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            account_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            run_key TEXT NOT NULL,
            kind TEXT NOT NULL,
            received_at TEXT NOT NULL,
            UNIQUE (account_id, run_key)
        );
        CREATE TABLE quiz_answers (
            run_id INTEGER NOT NULL REFERENCES quiz_runs(id) ON DELETE CASCADE,
            position INTEGER NOT NULL,
            question_id TEXT NOT NULL,
            question TEXT NOT NULL,
            category TEXT NOT NULL,
            piece TEXT NOT NULL,
            structure TEXT NOT NULL,
            answer TEXT NOT NULL,
            correct INTEGER NOT NULL,
            seconds REAL NOT NULL,
            PRIMARY KEY (run_id, position)
        );
        """,
        // Session times stamped by the service, the client's own view kept beside them, and each record written once;
        // log-in attempts (failed or still being checked) that the throttle counts; the key that the nickname
        // check matches against a name typed without its spaces.
        """
        ALTER TABLE session_history ADD COLUMN client_logged_in TEXT NOT NULL DEFAULT '';
        ALTER TABLE session_history ADD COLUMN client_logged_out TEXT NOT NULL DEFAULT '';
        ALTER TABLE session_history ADD COLUMN written INTEGER NOT NULL DEFAULT 0;
        UPDATE session_history SET client_logged_in = logged_in, client_logged_out = logged_out, written = 1
            WHERE logged_out <> '' OR browser_info <> '' OR version <> '' OR platform <> '';
        CREATE TABLE login_attempts (
            id INTEGER PRIMARY KEY,
            user_key TEXT NOT NULL,
            address TEXT NOT NULL,
            at INTEGER NOT NULL,
            pending INTEGER NOT NULL DEFAULT 1
        );
        CREATE INDEX login_attempts_pair ON login_attempts(user_key, address);
        CREATE INDEX login_attempts_address ON login_attempts(address);
        CREATE INDEX login_attempts_at ON login_attempts(at);
        ALTER TABLE accounts ADD COLUMN nickname_spaceless TEXT;
        UPDATE accounts SET nickname_spaceless = replace(nickname_key, ' ', '') WHERE nickname_key IS NOT NULL;
        CREATE INDEX accounts_nickname_spaceless ON accounts(nickname_spaceless);
        """,
    ];
}
