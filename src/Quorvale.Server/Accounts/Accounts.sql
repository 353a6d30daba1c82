CREATE TABLE accounts (
    id TEXT PRIMARY KEY,
    title_account_id TEXT NOT NULL UNIQUE,
    device_hash TEXT NOT NULL UNIQUE,
    display_name TEXT NULL,
    display_name_key TEXT NULL UNIQUE,
    avatar_url TEXT NULL,
    language TEXT NULL,
    created BIGINT NOT NULL,
    last_login BIGINT NOT NULL
);

CREATE TABLE login_codes (
    code_hash TEXT PRIMARY KEY,
    device_hash TEXT NOT NULL,
    expires BIGINT NOT NULL
);

-- state: 0 active, 1 ended by a newer login, 2 its account was deleted.
CREATE TABLE tickets (
    ticket_hash TEXT PRIMARY KEY,
    account_id TEXT NOT NULL,
    state BIGINT NOT NULL,
    expires BIGINT NOT NULL,
    write_sequence BIGINT NOT NULL
);
CREATE INDEX tickets_account ON tickets (account_id);

CREATE TABLE handled_requests (
    account_id TEXT NOT NULL,
    request_id TEXT NOT NULL,
    PRIMARY KEY (account_id, request_id)
);
