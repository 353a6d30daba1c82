-- When the request of a pair was sent (milliseconds since 1970), so that the oldest waiting requests give way.
ALTER TABLE friends ADD COLUMN since BIGINT NOT NULL DEFAULT 0;

-- The requests each account sent in the last minute, for the limit on how often one may ask.
CREATE TABLE friend_requests (
    account_id TEXT NOT NULL,
    sent BIGINT NOT NULL
);
CREATE INDEX friend_requests_account ON friend_requests (account_id, sent);
