CREATE TABLE records (
    account_id TEXT NOT NULL,
    record_key TEXT NOT NULL,
    value $bytes$ NOT NULL,
    PRIMARY KEY (account_id, record_key)
);

-- Records other players may read, derived by the server from the player's own.
CREATE TABLE read_only_records (
    account_id TEXT NOT NULL,
    record_key TEXT NOT NULL,
    value $bytes$ NOT NULL,
    PRIMARY KEY (account_id, record_key)
);
